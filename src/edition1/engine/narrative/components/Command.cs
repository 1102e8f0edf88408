namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// One story step or player action: a plain record whose class decides what the block runner, the router and the store do with it.
/// </summary>
public abstract class Command
{
    // Only the few commands whose constructor takes a pk set it; a "pk" key in a chapter file reaches none of the others.
    string? pk;

    protected Command(string? pk = null) => this.pk = pk;

    public string? Pk => pk;

    public void SetPk(string? pk) => this.pk = pk;
}
