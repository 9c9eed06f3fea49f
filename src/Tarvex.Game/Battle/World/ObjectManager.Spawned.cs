using System.Collections;

namespace Tarvex;

public partial class ObjectManager
{
    /// <summary>Where the ground shadow's template is registered when the scene gives the registry none.</summary>
    public const string ShadowTemplatePath = "Object/Shadow";

    public GameObject? Prefab_Shadow;
    [NonSerializedCopy] private bool _shadowMissingLogged;

    /// <summary>A new registered scripted actor; position and set-up are the caller's.</summary>
    public Char CreateScenarioChar()
    {
        var actor = Register(Instantiate<ScenarioChar>(FindTemplate(typeof(ScenarioChar))));
        actor.IsScenario = true;
        return actor;
    }

    /// <summary>A still hidden shadow from the pool under the registry; none (logged once) without a template.</summary>
    public Shadow? CreateShadow()
    {
        var go = SpawnPooled(ShadowTemplatePath, Prefab_Shadow);
        if (go == null)
        {
            if (!_shadowMissingLogged) Debug.LogWarning($"Shadow template '{ShadowTemplatePath}' not found; characters go without shadows.");
            _shadowMissingLogged = true;
            return null;
        }
        go.SetActive(true);
        var shadow = go.GetComponent<Shadow>();
        if (shadow == null) shadow = go.AddComponent<Shadow>();
        // hidden until it lies under its owner
        go.SetActive(false);
        return shadow;
    }

    /// <summary>An infantry character gets its ground shadow at the end of the frame, once its set-up and place are done.</summary>
    public void DoSpawnShadow(Char owner)
    {
        if (owner == null || owner.CharData is null) return;
        if (owner.CharData.CharType is not (eCharType.INFANTRY or eCharType.INFANTRY_IED)) return;
        var shadow = CreateShadow();
        if (shadow == null) return;
        StartCoroutine(_InitShadow(shadow, owner));
    }

    private static IEnumerator _InitShadow(Shadow shadow, Char owner)
    {
        yield return WaitForEndOfFrame.Instance;
        if (shadow == null) yield break;
        if (owner == null || owner.Destroyed)
        {
            // the owner went in the frame it came: its shadow goes with it
            Release(shadow.GameObject);
            yield break;
        }
        shadow.Init(owner);
    }
}
