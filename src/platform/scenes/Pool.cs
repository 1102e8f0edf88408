namespace Veritale.Platform;

/// <summary>A way to make a view. Views of one template stand in for each other in the pool.</summary>
public sealed class Template(string name, Func<Node> make)
{
    public string Name => name;

    public static Template Of<T>() where T : Node, new() => Cache<T>.Template;

    internal Node Make() => make();

    static class Cache<T> where T : Node, new()
    {
        public static readonly Template Template = new(typeof(T).Name, () => new T());
    }
}

/// <summary>The templates that content and saves may ask for by name.</summary>
public sealed class TemplateTable(params Template[] templates)
{
    readonly Dictionary<string, Template> byName = templates.ToDictionary(template => template.Name);

    public bool Has(string? name) => byName.ContainsKey(name ?? "");

    /// <summary>A table of these templates and more; a later one of the same name wins.</summary>
    public TemplateTable With(params Template[] more) => new([.. byName.Values.Where(known => !more.Any(other => other.Name == known.Name)), .. more]);

    /// <summary>A name that the table lacks is logged and gives null.</summary>
    public Node? Take(string? name, Node parent)
    {
        if (byName.TryGetValue(name ?? "", out var template)) return Pool.Take(template, parent);
        Log.Error($"No view template is named \"{name}\"");
        return null;
    }
}

/// <summary>The scene's spare views.</summary>
public static class Pool
{
    public static T Take<T>(Node parent) where T : Node, new() => (T)Take(Template.Of<T>(), parent);

    /// <summary>A new or reused view as the last child of <paramref name="parent"/>, placed as it was when made.</summary>
    public static Node Take(Template template, Node parent)
    {
        if (SparesOf(template).TryPop(out var view)) view.RestoreOrigin();
        else (view = template.Make()).RememberOrigin(template);
        parent.Add(view);
        return view;
    }

    /// <summary>Disables a view and takes it from its parent. One that no template made is destroyed.</summary>
    public static void Return(Node view)
    {
        if (view.Parent is null) return;
        if (view.Template is not { } template)
        {
            view.Destroy();
            return;
        }

        view.NextUse();
        view.Detach();
        SparesOf(template).Push(view);
    }

    public static void ReturnChildren(Node parent)
    {
        foreach (var child in parent.Children.Reverse().ToList()) Return(child);
    }

    static Stack<Node> SparesOf(Template template)
    {
        var all = Scenes.Active.Spares;
        return all.TryGetValue(template, out var spares) ? spares : all[template] = [];
    }
}
