using Newtonsoft.Json;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// A block of a chapter. Commands, slices and records hold it only as a reference: in JSON, an object whose "pk" names
/// a block of the same chapter, and nothing else of it is read or written.
/// </summary>
[JsonConverter(typeof(BlockReference))]
public partial class Block(string? pk)
{
    string? pk = pk;

    public string? Pk => pk;

    public void SetPk(string? pk) => this.pk = pk;

    sealed class BlockReference : Utils.PkReference<Block>
    {
        protected override Block Make(string? pk) => new(pk);

        protected override string? PkOf(Block block) => block.Pk;
    }
}
