using System.Diagnostics.CodeAnalysis;

namespace Veritale.Platform;

/// <summary>Loads scenes and finds nodes in the open one. A search passes over hidden nodes.</summary>
public static class Scenes
{
    public static Scene Active => Game.Current.Scene;

    public static bool Exists([NotNullWhen(true)] string? name) => name is not null && Game.Current.HasScene(NameOf(name));

    /// <summary>Opens a scene at the end of this frame. A name that the table lacks is logged and gives false.</summary>
    public static bool Load(string? name)
    {
        if (!Exists(name))
        {
            Log.Error($"No scene is named \"{name}\"");
            return false;
        }

        Game.Current.RequestScene(NameOf(name));
        return true;
    }

    public static T? Find<T>() where T : class => Active.Root.Descendants().OfType<T>().FirstOrDefault();

    public static T? FindByTag<T>(string tag) where T : class =>
        Active.Root.Descendants().Where(node => node.Tag == tag).OfType<T>().FirstOrDefault();

    /// <summary>The tagged service that the scene cannot do without.</summary>
    public static T Require<T>(string tag) where T : class =>
        FindByTag<T>(tag) ?? throw new InvalidOperationException($"Scene \"{Active.Name}\" has nothing tagged \"{tag}\".");

    // Content may put folders before a scene's name.
    static string NameOf(string name) => name[(name.LastIndexOf('/') + 1)..];
}
