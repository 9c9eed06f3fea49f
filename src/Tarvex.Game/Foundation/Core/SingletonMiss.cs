namespace Tarvex;

/// <summary>
/// A manager looked for and not found, remembered for the rest of the frame in the same scene so that
/// callers asking many times a frame do not search the whole scene each time.
/// </summary>
internal readonly record struct SingletonMiss(int Frame, int Objects, int Behaviours, Scene Scene)
{
    public static SingletonMiss Now()
    {
        var objects = EngineRuntime.Current.Objects;
        return new SingletonMiss(Time.FrameCount, objects.Count, objects.ActiveBehaviourCount, SceneManager.GetActiveScene());
    }

    /// <summary>Still this frame and scene; for managers that say when they appear.</summary>
    public bool HoldsThisFrame() => Frame == Time.FrameCount && ReferenceEquals(Scene, SceneManager.GetActiveScene());

    /// <summary>Still this frame and scene, with as many objects and enabled behaviours as then: nothing could have made one.</summary>
    public bool StillHolds()
    {
        var objects = EngineRuntime.Current.Objects;
        return HoldsThisFrame() && Objects == objects.Count && Behaviours == objects.ActiveBehaviourCount;
    }
}
