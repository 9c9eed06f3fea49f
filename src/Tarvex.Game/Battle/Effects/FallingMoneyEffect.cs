using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>A burst of coins that tumble out of a point and fall.</summary>
public class FallingMoneyEffect : Effect
{
    public const float BurstTime = 1.5f;

    /// <summary>One coin of a burst.</summary>
    public sealed class EffectData
    {
        public GameObject? Sprite;
        public Vector3 From;
        public Vector3 To;
        public float RotValue;
    }

    /// <summary>The coin to copy, set on the template (kept switched off under it).</summary>
    public GameObject? Prefab_MoneySprite;

    [NonSerializedCopy] public List<EffectData> DataList = new();

    // Coins of earlier bursts, switched off under the effect until a later burst of this effect takes them.
    [NonSerializedCopy] private readonly List<EffectData> _spareCoins = new();

    private static readonly string[] s_coinSprites =
        Enumerable.Range(0, 5).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, EffectPaths.MoneySpriteFormat, i)).ToArray();

    public virtual void SetInfo(int count, int sortingOrder)
    {
        PlayTime = BurstTime;
        if (count <= 0 || Prefab_MoneySprite == null) return;
        for (int i = 0; i < count; i++)
        {
            var data = TakeCoin();
            if (data is null) return;
            var coin = data.Sprite!;
            coin.SetActive(true);
            var t = coin.Transform;
            t.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = MathEx.Euler(Rng.Range(-180f, 180f), Rng.Range(-180f, 180f), Rng.Range(-180f, 180f));
            var sprite = coin.GetComponentInChildren<SpriteRenderer>(true);
            string name = s_coinSprites[Rng.Range(1, 5)];
            if (sprite != null)
            {
                sprite.SetSprite(EffectPaths.WorldAtlas, name);
                sprite.SortingOrder = sortingOrder;
            }
            var from = new Vector3(Rng.Range(-1f, 1f), Rng.Range(0f, 1f), 0f);
            var to = new Vector3(from.X + Rng.Range(-1f, 1f), -1.5f, 0f);
            data.From = from;
            data.To = to;
            data.RotValue = Rng.Range(-10f, 10f);
            DataList.Add(data);
        }
    }

    // A spare coin of this effect, or a new copy of the template coin.
    private EffectData? TakeCoin()
    {
        while (_spareCoins.Count > 0)
        {
            var spare = _spareCoins[^1];
            _spareCoins.RemoveAt(_spareCoins.Count - 1);
            if (spare.Sprite != null) return spare;
        }
        if (Prefab_MoneySprite == null) return null;
        return new EffectData { Sprite = Instantiate(Prefab_MoneySprite, MyTransform) };
    }

    public override void UpdatePlay(float dt)
    {
        float t = PlayTime > 0f ? Math.Clamp(UpdateTime / PlayTime, 0f, 1f) : 1f;
        foreach (var d in DataList)
        {
            if (d.Sprite == null) continue;
            var tr = d.Sprite.Transform;
            tr.LocalPosition = Vector3.Lerp(d.From, d.To, t);
            // a fixed turn per step: the coins keep tumbling while the game is paused
            tr.LocalRotation *= MathEx.Euler(0f, d.RotValue, 0f);
            tr.LocalRotation *= MathEx.Euler(d.RotValue, 0f, 0f);
            tr.LocalRotation *= MathEx.Euler(0f, 0f, d.RotValue);
        }
    }

    protected override void OnDisable()
    {
        // The coins stay for the next burst, switched off so that none shows before it.
        foreach (var d in DataList)
        {
            if (d.Sprite == null) continue;
            d.Sprite.SetActive(false);
            _spareCoins.Add(d);
        }
        DataList.Clear();
    }
}
