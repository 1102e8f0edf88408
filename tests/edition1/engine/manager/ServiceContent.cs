using System.Text;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine.Manager;

/// <summary>Content as the download scene leaves it: the manifest and the tables that the scene services read, in the data folder.</summary>
static class ServiceContent
{
    public const string Images = "data/images.json", Audios = "data/audios.json", Localizes = "data/localizes.json";

    public static void Store(string images = "[]", string audios = "[]", string localizes = "[]")
    {
        Save("VeritaleManifest", $$"""{"data": {"images": "{{Images}}", "audios": "{{Audios}}", "localizes": "{{Localizes}}"} }""");
        Save(Images, images);
        Save(Audios, audios);
        Save(Localizes, localizes);
    }

    public static void Save(string name, string text) => SaveLoad.Save(name, Encoding.UTF8.GetBytes(text), SaveLoad.DefaultTag);

    /// <summary>A PNG of one colour.</summary>
    public static byte[] Png(Color color, int width = 40, int height = 30)
    {
        using var picture = Sprite.Render(new(width, height), canvas => canvas.Clear(color.ToSkia()));
        return picture.ToPng();
    }
}

/// <summary>A folder of the shipped resources for the pictures of one test; it goes with the test.</summary>
sealed class ShippedPictures : IDisposable
{
    readonly string name = "test-" + Guid.NewGuid().ToString("N");

    string Folder => Path.Combine(Assets.PathOf("resources"), name);

    /// <returns>The picture's resource name, without its extension.</returns>
    public string Add(string picture, Color color)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, picture + ".png"), ServiceContent.Png(color));
        return name + "/" + picture;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
