using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarvex.Engine.Rendering;

/// <summary>
/// The commands of one frame, in drawing order, with their shared vertex buffer. A canvas added
/// through an affine map has its range of the buffer kept but not filled until someone reads the
/// buffer (a backend that draws the canvas itself never does); the canvas fills it first should it
/// change before then.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private readonly List<Vector2> _vertices = new();
    private readonly List<Color> _vertexColors = new();
    private int _vertexCount;
    private int _unfilledFrom; // commands from here on may hold canvases whose vertices are not written yet
    private bool _unfilled;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public IReadOnlyList<Vector2> Vertices
    {
        get
        {
            Fill();
            return _vertices;
        }
    }

    public IReadOnlyList<Color> VertexColors
    {
        get
        {
            Fill();
            return _vertexColors;
        }
    }

    /// <summary>How many vertices the commands use, filled or not.</summary>
    internal int VertexCount => _vertexCount;

    /// <summary>Fills the buffer ranges of the canvases added but not yet filled, in order.</summary>
    internal void Fill()
    {
        if (!_unfilled) return;
        _unfilled = false;
        var commands = CollectionsMarshal.AsSpan(_commands);
        for (int c = _unfilledFrom; c < commands.Length; c++)
        {
            ref readonly var cmd = ref commands[c];
            if (cmd.Kind != DrawKind.Triangles || cmd.Canvas is not { } canvas || cmd.First < _vertices.Count) continue;
            if (ReferenceEquals(canvas._pendingIn, this)) canvas._pendingIn = null;
            var pos = canvas.Positions;
            var col = canvas.Colors;
            var toScreen = cmd.ToScreen;
            var tint = cmd.Color;
            bool white = tint == Color.White;
            for (int i = 0; i < pos.Count; i++)
            {
                _vertices.Add(Vector2.Transform(pos[i], toScreen));
                _vertexColors.Add(white ? col[i] : col[i] * tint);
            }
        }
        _unfilledFrom = commands.Length;
    }

    /// <summary>The sprites the commands name.</summary>
    public SpriteRegistry? Sprites { get; set; }

    public void Clear()
    {
        if (_unfilled)
            foreach (ref readonly var cmd in CollectionsMarshal.AsSpan(_commands))
                if (cmd.Canvas is { } canvas && ReferenceEquals(canvas._pendingIn, this)) canvas._pendingIn = null;
        _commands.Clear();
        _vertices.Clear();
        _vertexColors.Clear();
        _unfilled = false;
        _unfilledFrom = 0;
        _vertexCount = 0;
    }

    public void AddClear(Color color) => NewCommand(DrawKind.Clear).Color = color;

    /// <summary>Fills only the clip rectangle (a camera's viewport) with a colour.</summary>
    public void AddClear(Color color, ClipRect clip)
    {
        ref var c = ref NewCommand(DrawKind.Clear);
        c.Color = color;
        c.Clip = clip;
    }

    // Filled where it lies: a command is large and holds references, and building one aside to copy it
    // in was a good part of the frame's drawing time.
    private ref DrawCommand NewCommand(DrawKind kind)
    {
        int n = _commands.Count;
        CollectionsMarshal.SetCount(_commands, n + 1);
        ref var c = ref CollectionsMarshal.AsSpan(_commands)[n];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    /// <summary>Drops every command and vertex added after the given counts (what a failed renderer left half done).</summary>
    internal void Truncate(int commandCount, int vertexCount)
    {
        Fill();
        _vertexCount = Math.Min(_vertexCount, vertexCount);
        if (_commands.Count > commandCount) _commands.RemoveRange(commandCount, _commands.Count - commandCount);
        _unfilledFrom = Math.Min(_unfilledFrom, _commands.Count);
        if (_vertices.Count > vertexCount)
        {
            _vertices.RemoveRange(vertexCount, _vertices.Count - vertexCount);
            _vertexColors.RemoveRange(vertexCount, _vertexColors.Count - vertexCount);
        }
    }

    /// <summary>Adds the canvas's triangles, each point mapped to the screen by <paramref name="toScreen"/>, tinted.</summary>
    public void AddTriangles(ShapeCanvas canvas, Func<Vector2, Vector2> toScreen, Color tint, ClipRect clip, EngineObject? source)
    {
        if (canvas.VertexCount == 0) return;
        Fill();
        int first = _vertices.Count;
        var pos = canvas.Positions;
        var col = canvas.Colors;
        for (int i = 0; i < pos.Count; i++)
        {
            _vertices.Add(toScreen(pos[i]));
            _vertexColors.Add(col[i] * tint);
        }
        _vertexCount += pos.Count;
        ref var c = ref NewCommand(DrawKind.Triangles);
        c.First = first;
        c.Count = pos.Count;
        c.Clip = clip;
        c.Source = source;
        c.Color = tint;
    }

    /// <summary>Adds the canvas's triangles through a 2D affine map (local x-y to screen), the fast path for shapes.</summary>
    public void AddTriangles(ShapeCanvas canvas, Matrix3x2 toScreen, Color tint, ClipRect clip, EngineObject? source)
    {
        if (canvas.VertexCount == 0) return;
        // a canvas waiting in another list is filled there before this one may change it
        if (canvas._pendingIn is { } other && !ReferenceEquals(other, this)) other.Fill();
        canvas._pendingIn = this;
        int first = _vertexCount;
        _unfilled = true;
        _vertexCount += canvas.VertexCount;
        ref var c = ref NewCommand(DrawKind.Triangles);
        c.First = first;
        c.Count = canvas.VertexCount;
        c.Clip = clip;
        c.Source = source;
        c.Color = tint;
        c.Canvas = canvas;
        c.ToScreen = toScreen;
    }

    public void AddSprite(SpriteDef sprite, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        float srcX, float srcY, float srcW, float srcH, Color tint, bool grey, ClipRect clip, EngineObject? source)
    {
        ref var c = ref NewCommand(DrawKind.Sprite);
        c.Sprite = sprite;
        c.P0 = topLeft;
        c.P1 = topRight;
        c.P2 = bottomRight;
        c.P3 = bottomLeft;
        c.SrcX = srcX;
        c.SrcY = srcY;
        c.SrcW = srcW;
        c.SrcH = srcH;
        c.Color = tint;
        c.Grey = grey;
        c.Clip = clip;
        c.Source = source;
    }

    public void AddText(string text, Vector2 topLeft, float fontSize, Color color, float rotation, ClipRect clip, EngineObject? source)
    {
        ref var c = ref NewCommand(DrawKind.Text);
        c.Text = text;
        c.Position = topLeft;
        c.FontSize = fontSize;
        c.Color = color;
        c.Rotation = rotation;
        c.Clip = clip;
        c.Source = source;
    }

    // ---- inspection, for tests ----

    /// <summary>Every text line drawn, in order.</summary>
    public IEnumerable<string> Texts => _commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);

    /// <summary>The commands made by one renderer or widget.</summary>
    public IEnumerable<DrawCommand> From(EngineObject source) => _commands.Where(c => ReferenceEquals(c.Source, source));

    /// <summary>The position of a source's first command in the list, −1 when it drew nothing.</summary>
    public int IndexOf(EngineObject source)
    {
        for (int i = 0; i < _commands.Count; i++)
            if (ReferenceEquals(_commands[i].Source, source)) return i;
        return -1;
    }

    /// <summary>The position of a source's last command in the list, −1 when it drew nothing.</summary>
    public int LastIndexOf(EngineObject source)
    {
        for (int i = _commands.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_commands[i].Source, source)) return i;
        return -1;
    }

    /// <summary>Whether the source drew anything this frame.</summary>
    public bool Draws(EngineObject source) => IndexOf(source) >= 0;

    /// <summary>The commands of one kind, in order.</summary>
    public IEnumerable<DrawCommand> OfKind(DrawKind kind) => _commands.Where(c => c.Kind == kind);

    /// <summary>The text lines one source drew, in order (outline copies included).</summary>
    public IEnumerable<string> TextsFrom(EngineObject source)
        => _commands.Where(c => c.Kind == DrawKind.Text && ReferenceEquals(c.Source, source)).Select(c => c.Text!);

    /// <summary>The screen points of a triangles or sprite command (a text command gives its top-left corner).</summary>
    public IEnumerable<Vector2> PointsOf(DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Triangles:
                var vertices = Vertices;
                for (int i = c.First; i < c.First + c.Count; i++) yield return vertices[i];
                break;
            case DrawKind.Sprite:
                yield return c.P0; yield return c.P1; yield return c.P2; yield return c.P3;
                break;
            case DrawKind.Text:
                yield return c.Position;
                break;
        }
    }

    /// <summary>The screen rectangle around everything a source drew (text by its top-left corners); null when it drew nothing.</summary>
    public (Vector2 Min, Vector2 Max)? BoundsOf(EngineObject source)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        bool any = false;
        foreach (var c in From(source))
        {
            foreach (var p in PointsOf(c))
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                any = true;
            }
        }
        return any ? (min, max) : null;
    }
}
