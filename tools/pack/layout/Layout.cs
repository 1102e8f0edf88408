using System.Security.Cryptography;
using System.Text;

namespace Veritale.Pack;

/// <summary>
/// Puts the built files where they are served and stored: each edition's folder for a file host, and in the asset folder
/// the read-only copy, named as the game names its stored files, and the resources that ship inside the program.
/// </summary>
static class Layout
{
    public const string ManifestName = "VeritaleManifest";

    public static void Write(PackOptions options, IReadOnlyList<Catalog> catalogs, Func<Job, string> builtPath)
    {
        var hostUrl = options.HostUrl.EndsWith('/') ? options.HostUrl : options.HostUrl + "/";
        foreach (var catalog in catalogs)
        {
            var edition = catalog.Edition;
            var manifest = Manifest.Make(catalog, hostUrl + edition.Name + "/", builtPath);

            var host = new Mirror(Path.Combine(options.Out ?? Path.Combine(options.Assets, "host"), edition.Name));
            foreach (var job in catalog.Files) host.Copy(builtPath(job), job.Built);
            host.Write("latest/manifest.json", manifest);
            if (edition.HasConfig)
            {
                var folder = Manifest.FolderOf(manifest);
                host.Write($"{folder}/manifest.json", manifest);
                host.Write("config.json", Manifest.Config(folder));
            }

            host.RemoveTheRest();
            if (options.Out is not null) continue;

            var stored = new Mirror(Path.Combine(options.Assets, "readonly", edition.StorageTag));
            foreach (var job in catalog.Files) stored.Copy(builtPath(job), StoredName(job.Built));
            stored.Write(StoredName(ManifestName), manifest);
            stored.RemoveTheRest();

            var resources = new Mirror(Path.Combine(options.Assets, "resources", edition.Name));
            foreach (var job in catalog.Resources) resources.Copy(builtPath(job), job.Built["resources/".Length..]);
            resources.RemoveTheRest();
        }
    }

    /// <summary>The game stores a file under the SHA-256 of its logical name; a movie's name keeps ".mp4" for the player.</summary>
    public static string StoredName(string logicalName) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(logicalName))) + (logicalName.Contains(".mp4", StringComparison.Ordinal) ? ".mp4" : "");

    /// <summary>A folder made to hold exactly what is put into it; files already the same are left untouched.</summary>
    sealed class Mirror
    {
        readonly string root;
        readonly HashSet<string> kept = [];

        public Mirror(string root) => Directory.CreateDirectory(this.root = root);

        public void Copy(string from, string name)
        {
            var to = Target(name);
            var source = new FileInfo(from);
            var target = new FileInfo(to);
            if (target.Exists && target.Length == source.Length && target.LastWriteTimeUtc == source.LastWriteTimeUtc) return;
            File.Copy(from, to, overwrite: true);
            File.SetLastWriteTimeUtc(to, source.LastWriteTimeUtc);
        }

        public void Write(string name, byte[] bytes)
        {
            var to = Target(name);
            if (!File.Exists(to) || !File.ReadAllBytes(to).AsSpan().SequenceEqual(bytes)) SafeFile.Write(to, bytes);
        }

        public void RemoveTheRest()
        {
            foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            {
                if (!kept.Contains(Path.GetFullPath(file))) File.Delete(file);
            }

            foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).OrderByDescending(folder => folder.Length))
            {
                if (!Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
            }
        }

        string Target(string name)
        {
            var path = Path.GetFullPath(Path.Combine(root, name));
            kept.Add(path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return path;
        }
    }
}
