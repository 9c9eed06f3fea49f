using Tarvex.Engine.Storage;
using System.Collections;
using Tarvex.Engine.Pooling;

namespace Tarvex;

/// <summary>
/// The battle's effect factory and stepper: makes each effect from the pool or a held template, sets
/// it up, places and starts it, and steps the live ones once a frame with the scaled frame time.
/// </summary>
public sealed partial class EffectManager : Singleton<EffectManager>
{
    /// <summary>The copied kinds' templates, one per kind.</summary>
    public List<Effect> PrefabEffectList = new();

    [NonSerializedCopy] public List<Effect>? EffectList;
    [NonSerializedCopy] public List<Effect>? DestroyList;

    public static EffectManager? Create() => FindOrCreate(EffectPaths.Manager, nameof(EffectManager), true);

    protected override void Awake()
    {
        if (PrefabEffectList.Count > 0) return;
        foreach (var path in EffectPaths.Copied)
        {
            var template = Resources.Load<GameObject>(path);
            var effect = template == null ? null : template.GetComponent<Effect>();
            if (effect != null) PrefabEffectList.Add(effect);
            else Debug.LogWarning($"EffectManager: no effect template '{path}'.");
        }
    }

    public void Init()
    {
        EffectList ??= new List<Effect>();
        DestroyList ??= new List<Effect>();
        EffectList.Clear();
        DestroyList.Clear();
    }

    /// <summary>Steps every live effect and disposes of those that finished at an earlier step.</summary>
    public void UpdateMgr(float dt)
    {
        if (EffectList is null || DestroyList is null) Init();
        var live = EffectList!;
        var dispose = DestroyList!;
        // the length is read at every index: an effect added during the pass is stepped in it
        for (int i = 0; i < live.Count; i++)
        {
            var effect = live[i];
            // gone with its parent (an aim ring on a removed character): it only needs dropping
            if (effect == null || effect.IsDestoryed())
            {
                dispose.Add(effect!);
            }
            else
            {
                effect.UpdateEffect(dt);
            }
        }
        if (dispose.Count == 0) return;
        // One pass closes the gaps: removing each from a few hundred live effects would shift the rest every time.
        // The finished ones stand in the live list in the order they were found.
        int kept = 0, next = 0;
        for (int i = 0; i < live.Count; i++)
        {
            if (next < dispose.Count && ReferenceEquals(live[i], dispose[next]))
            {
                next++;
                continue;
            }
            live[kept++] = live[i];
        }
        live.RemoveRange(kept, live.Count - kept);
        foreach (var effect in dispose) Dispose(effect);
        dispose.Clear();
    }

    /// <summary>Takes an effect out of the live list; the caller owns it from then on.</summary>
    public void DettachEffect(Effect? effect)
    {
        if (effect is null || EffectList is null) return;
        EffectList.Remove(effect);
    }

    /// <summary>The first template whose exact kind is <typeparamref name="T"/>.</summary>
    public T? GetPrefab<T>() where T : Effect
    {
        foreach (var p in PrefabEffectList)
            if (p != null && p.GetType() == typeof(T)) return (T)p;
        return null;
    }

    protected override void OnDestroy()
    {
        _closing = true;
        if (EffectList is null) return;
        foreach (var effect in EffectList)
            if (effect != null) Dispose(effect);
        EffectList.Clear();
        DestroyList?.Clear();
    }

    private void Dispose(Effect? effect)
    {
        if (effect == null) return;
        if (effect.EnableEffectPool) PoolManager.Despawn(effect.GameObject);
        else if (!_closing && effect.GetType() == typeof(AimEffect)) KeepRing((AimEffect)effect);
        else Destroy(effect.GameObject);
    }

    // A ring goes up with every enemy shot at the hero: finished ones wait here, hidden, for the next.
    [NonSerializedCopy] private readonly List<AimEffect> _spareRings = new();
    [NonSerializedCopy] private bool _closing;

    private void KeepRing(AimEffect ring)
    {
        ring.Owner = null;
        ring.Target = null;
        ring.GameObject.SetActive(false);
        ring.Transform.SetParent(Transform, false);
        _spareRings.Add(ring);
    }

    /// <summary>A kept ring made as a fresh copy of the template would be; none when none is kept.</summary>
    private AimEffect? TakeRing()
    {
        var prefab = GetPrefab<AimEffect>();
        while (_spareRings.Count > 0)
        {
            var ring = _spareRings[^1];
            _spareRings.RemoveAt(_spareRings.Count - 1);
            if (ring == null || prefab == null) continue;
            var t = ring.Transform;
            t.SetParent(null, false);
            var from = prefab.Transform;
            t.LocalPosition = from.LocalPosition;
            t.LocalRotation = from.LocalRotation;
            t.LocalScale = from.LocalScale;
            ring.GameObject.SetActive(true);
            ring.EndCalls?.Clear();
            ring.Init();
            return ring;
        }
        return null;
    }

    private void Register(Effect effect)
    {
        if (EffectList is null) Init();
        EffectList!.Add(effect);
    }

    /// <summary>An effect of kind T spawned from the pool; none, logged by the pool, when the template is missing.</summary>
    private static T? Spawn<T>(string template, Vector3 pos, Transform? parent = null) where T : Effect
    {
        var go = PoolManager.Spawn(template, pos, Quaternion.Identity, parent);
        if (go == null) return null;
        var effect = go.GetComponent<T>();
        if (effect == null)
        {
            Debug.LogError($"EffectManager: template '{template}' carries no {typeof(T).Name}.");
            PoolManager.Despawn(go);
            return null;
        }
        effect.Init();
        return effect;
    }

    /// <summary>A copy of the held template of kind T; none, with a warning, when there is no such template.</summary>
    private T? Copy<T>(Transform? parent) where T : Effect
    {
        var prefab = GetPrefab<T>();
        if (prefab == null)
        {
            Debug.LogWarning($"EffectManager: no template of {typeof(T).Name}; nothing is shown.");
            return null;
        }
        var go = Instantiate(prefab.GameObject, parent);
        go.SetActive(true);
        var effect = go.GetComponent<T>()!;
        effect.Init();
        return effect;
    }

    private static Transform? DrawEffectPanel
    {
        get
        {
            var windows = UIWindowManager.INSTANCE;
            var panel = windows == null ? null : windows.DrawEffectPanel;
            return panel == null ? null : panel.Transform;
        }
    }

    // Effects to switch on once this frame has been drawn; one sequence shows them all.
    [NonSerializedCopy] private readonly List<Effect> _showAtEnd = new();
    [NonSerializedCopy] private Coroutine _showing;

    /// <summary>Switches the effect's object on once the frame has been drawn.</summary>
    private void ShowAtEndOfFrame(Effect effect)
    {
        _showAtEnd.Add(effect);
        if (_showing.IsRunning) return;
        _showing = StartCoroutine(ShowPending());
        // An inactive manager shows nothing, as a sequence it cannot start would not.
        if (!_showing.IsRunning) _showAtEnd.Clear();
    }

    private IEnumerator ShowPending()
    {
        while (_showAtEnd.Count > 0)
        {
            yield return WaitForEndOfFrame.Instance;
            // Effects asked for while these switch on wait for the next frame's end.
            int n = _showAtEnd.Count;
            for (int i = 0; i < n; i++)
            {
                var effect = _showAtEnd[i];
                if (effect != null) Util.SetActive(effect.GameObject, true);
            }
            _showAtEnd.RemoveRange(0, n);
        }
    }

    private static void Place(Transform t, Vector3 pos, float scale, float angle, bool flip)
    {
        t.Position = pos;
        t.LocalScale = new Vector3(scale, scale, scale);
        if (angle != 0f) t.LocalRotation = MathEx.Euler(0f, 0f, angle);
        if (flip) Util.Flip(t);
    }
}
