namespace Tarvex;

/// <summary>The rising text drawn with an outline; only its template differs.</summary>
public class TextOutlineDelayEffect : TextDelayEffect
{
    public override void Init() => base.Init();
}
