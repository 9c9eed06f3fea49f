using System.Collections;

namespace Tarvex;

/// <summary>
/// A character shown on a menu screen (the loading screen's runner, the credits' cast): built from
/// its row like any battle character, but silent and still; the screen plays its clips itself.
/// </summary>
public class UIChar : Char
{
    public override void PlayMoveSound() { }

    // a state change restarts the walk; on a screen it ends at once and moves nothing
    protected override IEnumerator _Move()
    {
        yield return null;
    }

    public override void PlayIdleSound() { }

    // nor does it look for anyone to shoot
    protected override IEnumerator _Battle()
    {
        yield return null;
    }

    // no animation layers and no behaviour: the screen drives the clips
    public override void OnInit() { }
}
