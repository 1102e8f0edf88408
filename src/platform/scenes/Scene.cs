using SkiaSharp;

namespace Veritale.Platform;

/// <summary>A row of the table of scenes.</summary>
/// <param name="Build">Makes the top-level nodes. They are created in this order, and later ones draw on top.</param>
public sealed record SceneDefinition(string Name, Func<Node[]> Build)
{
    public Vector2 ReferenceSize { get; init; } = new(1080, 1920);
    public Color Backdrop { get; init; } = Color.Black;
}

/// <summary>A node with work to do in every frame. While nothing moves, frames come only ten times a second.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>A node with work to do in every frame once the tweens have moved.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}

/// <summary>The open scene: its tree of nodes and all that ends with it.</summary>
public sealed class Scene
{
    /// <summary>A window wider than this, as width over height, scales by its height.</summary>
    public const float WideRatio = 0.65f;

    /// <summary>A window wider than this shows bars at the sides.</summary>
    const float WidestRatio = 0.75f;

    readonly Game game;
    readonly SceneDefinition definition;
    readonly List<Node> unstarted = [];
    readonly List<Node> stepped = [];
    Vector2 screen;
    float sideBar;

    internal Scene(Game game, SceneDefinition definition)
    {
        this.game = game;
        this.definition = definition;
        Lifetime = new Lifetime(game);
        OpenedAt = game.Scheduler.Time;
        Root = new Node { Name = definition.Name, Place = Place.At(Anchor.BottomLeft, 0, 0, 0, 0) };
    }

    /// <summary>Raised between the per-frame steps and the late steps, after the tweens.</summary>
    public event Action? Animating;

    public string Name => definition.Name;

    /// <summary>The canvas. Its lower left corner is the origin of canvas units.</summary>
    public Node Root { get; }

    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Cancelled when the scene is left.</summary>
    public CancellationToken Ending => Lifetime.Ending;

    internal Lifetime Lifetime { get; }
    internal double OpenedAt { get; }
    internal TweenRunner Tweens { get; } = new();
    internal Dictionary<Template, Stack<Node>> Spares { get; } = [];
    internal Dictionary<string, Sprite?> Pictures { get; } = [];
    internal TextField? Focus { get; set; }
    internal bool IsBusy => unstarted.Count > 0 || Tweens.IsBusy;
    internal bool HasSteps => stepped.Count > 0;

    public Vector2 ToCanvas(Vector2 pixel) => new Vector2(pixel.X - sideBar, screen.Y - pixel.Y) / PixelsPerUnit;

    public Vector2 ToPixel(Vector2 point) => new(sideBar + point.X * PixelsPerUnit, screen.Y - point.Y * PixelsPerUnit);

    /// <summary>The topmost node that takes taps at a point of the canvas.</summary>
    public Node? HitTest(Vector2 point) => Root.Contains(point) ? Root.HitTest(point) : null;

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(definition.Backdrop.ToSkia());
        var state = canvas.Save();
        canvas.Translate(sideBar, 0);
        canvas.Scale(PixelsPerUnit);
        canvas.ClipRect(SKRect.Create(Root.Width, Root.Height));
        Root.DrawChildren(canvas, 1);
        canvas.RestoreToCount(state);
    }

    internal void Build()
    {
        Root.Add(definition.Build());
        Root.BecomeRoot();
    }

    internal void FitTo(Vector2 pixels)
    {
        if (pixels == screen || pixels.X < 1 || pixels.Y < 1) return;
        screen = pixels;
        var width = MathF.Min(pixels.X, MathF.Round(pixels.Y * WidestRatio));
        PixelsPerUnit = width / pixels.Y > WideRatio ? pixels.Y / definition.ReferenceSize.Y : width / definition.ReferenceSize.X;
        sideBar = MathF.Floor((pixels.X - width) / 2);
        Root.Size = new Vector2(width, pixels.Y) / PixelsPerUnit;
        game.Redraw();
    }

    internal void Enlist(Node node)
    {
        if (!node.HasStarted) unstarted.Add(node);
        if (node is IUpdatable or ILateUpdatable) stepped.Add(node);
    }

    internal void Delist(Node node)
    {
        if (node is IUpdatable or ILateUpdatable) stepped.Remove(node);
    }

    internal void StartNodes()
    {
        while (unstarted.Count > 0)
        {
            var batch = unstarted.OrderBy(node => node.StartsLast).ToList();
            unstarted.Clear();
            foreach (var node in batch) node.Start();
        }
    }

    internal void RunSteps() => Step<IUpdatable>(node => node.Update());

    internal void RunLateSteps() => Step<ILateUpdatable>(node => node.LateUpdate());

    internal void RunAnimations()
    {
        Tweens.Advance(game.Scheduler);
        foreach (var animate in Delegate.EnumerateInvocationList(Animating)) Game.Guard(animate);
    }

    internal void Close()
    {
        Root.Destroy();
        foreach (var spare in Spares.Values.SelectMany(spares => spares).ToList()) spare.Destroy();
        Tweens.KillAll(complete: false);
        Lifetime.End();
        foreach (var picture in Pictures.Values) picture?.Dispose();
    }

    void Step<T>(Action<T> step)
    {
        StartNodes();
        foreach (var node in stepped.ToArray())
        {
            if (node is T target && node.IsRunning && node.HasStarted) Lifetime.Run(() => step(target));
        }
    }
}
