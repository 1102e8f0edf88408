namespace Veritale.Platform;

/// <summary>The folder that ships with the program: fonts, resources and the packed content.</summary>
public static class Assets
{
    static readonly string Root = Locate();

    public static string PathOf(string folder) => Path.Combine(Root, folder);

    /// <summary>The file that a name from outside stands for in a shipped folder, or null if it is missing or lies elsewhere.</summary>
    internal static string? FindFile(string folder, string name)
    {
        if (name.Contains('\0')) return null;
        var root = PathOf(folder) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name, root);
        return path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }

    // Beside a published program; a few levels above one that was built in place.
    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}

/// <summary>What ships inside the program, by name, such as "edition1/logo". A name that is missing gives null.</summary>
public static class Resources
{
    const string Folder = "resources";

    public static string? PathOf(string fileName) => Assets.FindFile(Folder, fileName);

    /// <param name="name">With or without its ".txt" or ".json".</param>
    public static string? Text(string name) => Find(name, ".txt", ".json") is { } path ? File.ReadAllText(path) : null;

    /// <summary>The texts of a shipped folder, in the order of their file names. A missing folder has none.</summary>
    public static IEnumerable<string> TextsIn(string folder) =>
        FolderPath(folder) is { } path ? Directory.GetFiles(path, "*.txt").Order(StringComparer.Ordinal).Select(File.ReadAllText) : [];

    /// <summary>The names of a shipped folder's files with that extension, without it, in order. A missing folder has none.</summary>
    public static IEnumerable<string> NamesIn(string folder, string extension) => FolderPath(folder) is { } path
        ? Directory.GetFiles(path, "*" + extension).Select(file => Path.GetFileName(file)[..^extension.Length]).Order(StringComparer.Ordinal)
        : [];

    /// <summary>A picture that the scene owns: loaded once, released when the scene ends.</summary>
    /// <param name="name">With or without its ".png" or ".jpg".</param>
    public static Sprite? Picture(string name)
    {
        var loaded = Scenes.Active.Pictures;
        if (Held(loaded, name, out var picture)) return picture;
        return loaded[name] = Find(name, ".png", ".jpg") is { } path ? Sprite.Decode(File.ReadAllBytes(path), name) : null;
    }

    /// <summary>
    /// As <see cref="Picture"/>, but one that the scene does not hold yet is decoded off the game thread and arrives on a later frame.
    /// Loads that overlap all get the picture that arrived first.
    /// </summary>
    public static async Task<Sprite?> PictureAsync(string name)
    {
        var loaded = Scenes.Active.Pictures;
        if (Held(loaded, name, out var known)) return known;
        if (Find(name, ".png", ".jpg") is not { } path) return loaded[name] = null;

        var decoded = await Game.Current.InBackground(() => Sprite.Decode(File.ReadAllBytes(path), name));
        if (!Held(loaded, name, out var first)) return loaded[name] = decoded;
        decoded?.Dispose();
        return first;
    }

    static string? FolderPath(string folder)
    {
        var root = Path.GetFullPath(Assets.PathOf(Folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(folder, root);
        return path.StartsWith(root, StringComparison.Ordinal) && Directory.Exists(path) ? path : null;
    }

    static bool Held(Dictionary<string, Sprite?> loaded, string name, out Sprite? picture) =>
        loaded.TryGetValue(name, out picture) && picture is not { IsReleased: true };

    static string? Find(string name, params string[] extensions) =>
        extensions.Prepend("").Select(extension => PathOf(name + extension)).FirstOrDefault(path => path is not null);
}
