namespace Tarvex;

/// <summary>
/// The calls the foundation makes up into the layers above it (battle, story, lobby). Each runtime
/// keeps its own groups; a scene installs the group it provides when it starts, and the group holds
/// until another scene becomes active. Outside that every call-out answers "none".
/// </summary>
public static class Callouts
{
    private static readonly Installed<BattleCallouts> s_battle = new();
    private static readonly Installed<StoryCallouts> s_story = new();
    private static readonly Installed<LobbyCallouts> s_lobby = new();

    /// <summary>What the running battle provides.</summary>
    public static BattleCallouts Battle => s_battle.Get();

    /// <summary>What the story (prologue, tutorial, dialogue) provides.</summary>
    public static StoryCallouts Story => s_story.Get();

    /// <summary>What the lobby provides.</summary>
    public static LobbyCallouts Lobby => s_lobby.Get();

    public static void Install(BattleCallouts group) => s_battle.Set(group);

    public static void Install(StoryCallouts group) => s_story.Set(group);

    public static void Install(LobbyCallouts group) => s_lobby.Set(group);

    // A group is bound to the scene that was active when it was installed.
    private sealed class Installed<T> where T : class, new()
    {
        private static readonly T Defaults = new();
        private readonly RuntimeLocal<(T? Group, Scene? Scene)> _slot = new();

        public T Get()
        {
            var (group, scene) = _slot.Value;
            return group is not null && ReferenceEquals(scene, ActiveScene()) ? group : Defaults;
        }

        public void Set(T group)
        {
            ArgumentNullException.ThrowIfNull(group);
            _slot.Value = (group, ActiveScene());
        }

        private static Scene? ActiveScene() => EngineRuntime.CurrentOrNull is { } rt ? rt.Scenes.Active : null;
    }
}
