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

    public virtual void SetInfo(int count, int sortingOrder)
    {
        PlayTime = BurstTime;
        if (count <= 0 || Prefab_MoneySprite == null) return;
        for (int i = 0; i < count; i++)
        {
            var coin = Instantiate(Prefab_MoneySprite!, MyTransform);
            coin.SetActive(true);
            var t = coin.Transform;
            t.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = MathEx.Euler(Rng.Range(-180f, 180f), Rng.Range(-180f, 180f), Rng.Range(-180f, 180f));
            var sprite = coin.GetComponentInChildren<SpriteRenderer>(true);
            string name = string.Format(System.Globalization.CultureInfo.InvariantCulture, EffectPaths.MoneySpriteFormat, Rng.Range(1, 5));
            if (sprite != null)
            {
                sprite.SetSprite(EffectPaths.WorldAtlas, name);
                sprite.SortingOrder = sortingOrder;
            }
            var from = new Vector3(Rng.Range(-1f, 1f), Rng.Range(0f, 1f), 0f);
            var to = new Vector3(from.X + Rng.Range(-1f, 1f), -1.5f, 0f);
            DataList.Add(new EffectData { Sprite = coin, From = from, To = to, RotValue = Rng.Range(-10f, 10f) });
        }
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
        foreach (var d in DataList)
            if (d.Sprite != null) Destroy(d.Sprite);
        DataList.Clear();
    }
}
