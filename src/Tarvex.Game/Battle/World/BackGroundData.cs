/*
 * Builds one picture layer of the battle background and slides it sideways for parallax. Init must
 * come first: it reads the row, adds one of three renderer kinds and records the layer's resting
 * x. Later UpdatePosX calls place the layer from that recorded x and Depth, while SetSize and
 * GetSize work through whichever tiled or sliced renderer Init added.
 */
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Storage;

namespace Tarvex;

/// <summary>One layer of the battle background: its picture from a background-image row and its parallax rate.</summary>
public sealed class BackGroundData : Behaviour
{
    /// <summary>Where the layers' sprite collections are registered.</summary>
    public const string SpriteCollectionRoot = "SpriteCollections/";

    /// <summary>Where the layers' decorations are registered.</summary>
    public const string BGEffectRoot = "Effect/BGEffect/";

    public const string BlendShader = "tarvex/BlendVertexColor (AddColor)";

    public float Depth;
    public float DefaultX;
    public int LoopLength;
    private SpriteRenderer? mSprite;
    private SlicedSprite? mSlicedSprite;
    private TiledSprite? mTiledSprite;

    public SpriteRenderer? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<SpriteRenderer>();
            return mSprite == null ? null : mSprite;
        }
        set => mSprite = value;
    }

    public SlicedSprite? SlicedSprite
    {
        get
        {
            if (mSlicedSprite == null) mSlicedSprite = GetComponent<SlicedSprite>();
            return mSlicedSprite == null ? null : mSlicedSprite;
        }
    }

    public TiledSprite? TiledSprite
    {
        get
        {
            if (mTiledSprite == null) mTiledSprite = GetComponent<TiledSprite>();
            return mTiledSprite == null ? null : mTiledSprite;
        }
    }

    public bool IsSliced => SlicedSprite != null;

    public bool IsTiled => TiledSprite != null;

    public void Init(BGImageInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Depth = info.Depth;
        // The layer's current local x becomes its rest position, so it has to be placed before
        // Init runs.
        DefaultX = Transform.LocalPosition.X;
        LoopLength = info.LoopLength;

        SpriteRenderer sprite;
        // IsTile wins over any size; otherwise one positive side is enough for slicing, so a size
        // of (0, 3) is sliced and (0, 0) gives a plain renderer.
        if (info.IsTile) sprite = GameObject.AddComponent<TiledSprite>();
        else if (info.Size.X > 0f || info.Size.Y > 0f) sprite = GameObject.AddComponent<SlicedSprite>();
        else sprite = GameObject.AddComponent<SpriteRenderer>();
        // a single piece stands on its spot; tiled and sliced ones fill from their corner
        sprite.Pivot = info.IsTile || info.Size.X > 0f || info.Size.Y > 0f ? Vector2.Zero : new Vector2(0.5f, 0f);
        Sprite = sprite;

        var atlas = Resources.Load<string>(SpriteCollectionRoot + info.SC);
        // Without an atlas the layer keeps its renderer and pivot, but gets no picture, colour,
        // sorting, size, decoration or shader.
        if (atlas is null) return;

        sprite.SetSprite(atlas, info.Sprite);
        sprite.FlipX = info.IsFlip;
        sprite.Color = info.Color;
        Util.SetSortingLayer(GameObject, info.SortingLayer);
        sprite.SortingOrder = info.SortingOrder;
        SetSize(new Vector2(info.Size.X, info.Size.Y));

        if (info.BGEffectType != eBGEffectType.NONE)
        {
            var deco = Util.LoadResource(BGEffectRoot + info.BGEffectType, sprite.Transform, true);
            if (deco != null)
            {
                deco.Transform.LocalScale = Vector3.One;
                deco.Transform.LocalPosition = info.BGEffectPos;
            }
        }
        Util.ChangeShader(GameObject, BlendShader);
    }

    /// <summary>
    /// Has no effect on a plain renderer, which has no Dimensions to set here.
    /// </summary>
    public void SetSize(Vector2 size)
    {
        var tiled = TiledSprite;
        var sliced = SlicedSprite;
        if (tiled != null) tiled.Dimensions = size;
        else if (sliced != null) sliced.Dimensions = size;
    }

    /// <summary>
    /// Zero is also the answer for a plain renderer, so it does not mean the picture is empty.
    /// </summary>
    public Vector3 GetSize()
    {
        var tiled = TiledSprite;
        var sliced = SlicedSprite;
        if (tiled != null) return new Vector3(tiled.Dimensions, 0f);
        if (sliced != null) return new Vector3(sliced.Dimensions, 0f);
        return Vector3.Zero;
    }

    public void UpdatePosX(float posX)
    {
        var p = Transform.LocalPosition;
        // Computed from DefaultX rather than the current x, so repeated calls don't drift. With
        // DefaultX 2, Depth 5 and posX 4 the layer stands at 2 + 0.5 * 4 = 4; Depth 0 keeps it
        // still, and Depth 10 moves it by the full posX.
        Transform.LocalPosition = new Vector3(DefaultX + Depth / 10f * posX, p.Y, p.Z);
    }
}
