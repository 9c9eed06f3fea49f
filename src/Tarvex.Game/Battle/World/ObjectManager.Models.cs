using Tarvex.Engine.Audio;
using Tarvex.Engine.Pooling;
using Tarvex.Engine.Rendering;

namespace Tarvex;

public partial class ObjectManager
{
    // A model is most of what making a character costs: those of the fallen wait here, by template path,
    // for the next character of that model, made as new again; their sound loops likewise. One put away
    // waits for the next frame, so that nothing of its last owner still running in that frame (a fade)
    // reaches its new one. The kits of steps, loops and waits go on in the same way.
    private const int KeptModelsPerPath = 16;
    private const int KeptLoopSources = 32;

    [NonSerializedCopy] private readonly Dictionary<string, List<(GameObject Item, int Frame)>> mKeptModels = new(StringComparer.Ordinal);
    [NonSerializedCopy] private readonly List<(Char C, double Due)> mLeaving = new();
    [NonSerializedCopy] private readonly List<(AudioSource Item, int Frame)> mKeptLoops = new();
    [NonSerializedCopy] private GameObject? mKeptHolder;
    [NonSerializedCopy] private readonly List<(Char.CharKit Item, int Frame)> mKeptKits = new();
    private const int KeptKits = 64;

    private static readonly Action<Component, Component> s_resetRenderer = (c, _) =>
    {
        if (c is Renderer r) r.ResetMaterials();
    };

    /// <summary>A kept model of <paramref name="path"/> made as new, under <paramref name="parent"/> and active; none when none is waiting.</summary>
    public GameObject? TakeModel(string path, Transform parent)
    {
        if (!mKeptModels.TryGetValue(path, out var kept)) return null;
        var template = EngineRuntime.Current.Resources.LoadTemplate(path);
        while (TakeReady(kept, out var model))
        {
            if (model == null) continue;
            if (template == null || !TemplateReset.TryReset(model, template, s_resetRenderer))
            {
                Destroy(model);
                continue;
            }
            PlaceUnder(model.Transform, parent);
            model.SetActive(true);
            return model;
        }
        return null;
    }

    /// <summary>A kept sound source under <paramref name="parent"/>, as a new attached 3D source; none when none is waiting.</summary>
    public AudioSource? TakeLoopSource(Transform parent)
    {
        while (TakeReady(mKeptLoops, out var source))
        {
            if (source == null) continue;
            SoundManager.ResetAttach3DAudioSource(source);
            PlaceUnder(source.Transform, parent);
            source.GameObject.SetActive(true);
            return source;
        }
        return null;
    }

    internal Char.CharKit? TakeKit() => TakeReady(mKeptKits, out var kit) ? kit : null;

    // The newest entry put away before this frame, taken out of its list; false when none is ready yet.
    private static bool TakeReady<T>(List<(T Item, int Frame)> kept, out T item)
    {
        int frame = Time.FrameCount;
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            if (kept[i].Frame >= frame) continue;
            item = kept[i].Item;
            kept.RemoveAt(i);
            return true;
        }
        item = default!;
        return false;
    }

    private static void PlaceUnder(Transform t, Transform parent)
    {
        t.SetParent(parent, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    internal void KeepKit(Char.CharKit kit)
    {
        if (mKeptKits.Count < KeptKits) mKeptKits.Add((kit, Time.FrameCount));
    }

    // the model waits inactive under the registry until a character of its path is made
    internal void KeepModel(string path, GameObject model)
    {
        if (!mKeptModels.TryGetValue(path, out var kept)) mKeptModels[path] = kept = new List<(GameObject, int)>(4);
        if (kept.Count >= KeptModelsPerPath)
        {
            Destroy(model);
            return;
        }
        PutAway(model);
        kept.Add((model, Time.FrameCount));
    }

    internal void KeepLoopSource(AudioSource source)
    {
        if (mKeptLoops.Count >= KeptLoopSources)
        {
            Destroy(source.GameObject);
            return;
        }
        PutAway(source.GameObject);
        mKeptLoops.Add((source, Time.FrameCount));
    }

    private void PutAway(GameObject go)
    {
        if (mKeptHolder == null)
        {
            mKeptHolder = new GameObject("[Kept]");
            mKeptHolder.Transform.SetParent(Transform, false);
            mKeptHolder.SetActive(false);
        }
        go.SetActive(false);
        go.Transform.SetParent(mKeptHolder.Transform, false);
    }

    // A removed character is destroyed at its time, as before; in that last frame its model and loops are taken off first.
    private void Leave(Char c, float removeTime)
    {
        Destroy(c.GameObject, removeTime);
        if (c.KeepsModel) mLeaving.Add((c, Time.TimeAsDouble + removeTime));
    }

    protected override void LateUpdate()
    {
        if (mLeaving.Count == 0) return;
        double now = Time.TimeAsDouble;
        for (int i = mLeaving.Count - 1; i >= 0; i--)
        {
            var (c, due) = mLeaving[i];
            // the same test as the engine's own delayed destruction, so both fall in one frame
            if (due > now + 1e-9) continue;
            mLeaving.RemoveAt(i);
            if (c != null) c.HandOverKeptParts(this);
        }
    }
}
