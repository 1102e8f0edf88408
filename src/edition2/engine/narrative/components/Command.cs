namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// One story step or player action: a plain record whose base class alone decides which reducer table takes it.
/// Its fields are the keys of its JSON form in chapter files; rules fill them through <see cref="SetArgs"/>.
/// </summary>
public abstract class Command
{
    // Only the evidence commands carry a pk; for every other command it stays absent.
    protected string? pk;

    public string? Pk => pk;

    public void SetPk(string? pk) => this.pk = pk;

    /// <summary>Fills the fields from the argument texts of a rule's then-call. Most commands take none.</summary>
    /// <exception cref="IndexOutOfRangeException">Fewer arguments than the command reads.</exception>
    /// <exception cref="FormatException">An argument that should be a number or a truth value is not one.</exception>
    public virtual void SetArgs(string[] args) { }

    /// <summary>The command's line in the command log.</summary>
    public virtual string Log() => GetType().Name;
}

/// <summary>A command that story blocks issue.</summary>
public abstract class BlockCommand : Command;

/// <summary>A command that screens issue.</summary>
public abstract class UICommand : Command;
