/*
 * Forwards to the current runtime's SceneSystem, where loads wait for a frame's end, so
 * GetActiveScene returns the old scene until then.
 */
namespace Tarvex.Engine;

/// <summary>Scene facade of the current runtime.</summary>
public static class SceneManager
{
    private static SceneSystem S => EngineRuntime.Current.Scenes;

    public static void LoadScene(string name) => S.LoadScene(name);
    public static AsyncOperation LoadSceneAsync(string name) => S.LoadSceneAsync(name);
    public static Scene GetActiveScene() => S.Active;
}
