namespace Tarvex;

/// <summary>
/// A manager looked for and not found: the search is not repeated while nothing could have made one,
/// that is within the same frame and scene with as many objects and enabled behaviours as then.
/// </summary>
internal readonly record struct SingletonMiss(int Frame, int Objects, int Behaviours, Scene Scene)
{
    public static SingletonMiss Now()
    {
        var objects = EngineRuntime.Current.Objects;
        return new SingletonMiss(Time.FrameCount, objects.Count, objects.ActiveBehaviourCount, SceneManager.GetActiveScene());
    }

    public bool StillHolds()
    {
        var objects = EngineRuntime.Current.Objects;
        return Frame == Time.FrameCount && Objects == objects.Count && Behaviours == objects.ActiveBehaviourCount
            && ReferenceEquals(Scene, SceneManager.GetActiveScene());
    }
}
