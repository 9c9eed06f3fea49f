/*
 * Turns a plain operations template into a working window by adding components and filling their
 * fields from node paths. Attach sets up the window itself and then passes the row node to
 * AttachRow, whose card becomes the window's item prefab. Both look widgets up through Find, so a
 * missing node leaves a null field instead of stopping the set-up.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.LobbyCampaignNodes;

namespace Tarvex;

/// <summary>Puts the operations window's behaviour on its template and its row card, and hands them the widgets the template names.</summary>
public static class LobbyCampaignKinds
{
    public static void Attach(eUIWindowType type, GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        // Checked before anything is added, so a wrong type throws with the object unchanged.
        if (type != eUIWindowType.UIWindowLobbyCampaign) throw new ArgumentOutOfRangeException(nameof(type), type, "not the operations window");
        var w = go.AddComponent<UIWindowLobbyCampaign>();
        w.WindowType = type;
        // a popup, so the back key closes it like its close button (without the ad count)
        w.IsPopup = true;
        w.UsedScene = eScene.Lobby;
        w.SelectedName = Find<UILabel>(go.Transform, N.SelectedName);
        w.StartBtn = Find<UIButton>(go.Transform, N.StartBtn);
        w.CloseBtn = Find<UIButton>(go.Transform, N.CloseBtn);
        var row = go.Transform.Find(N.Row);
        // Without a row node the prefab field is not assigned here, while the window's other
        // fields are still filled.
        if (row != null) w.Prefab_LayoutItem = AttachRow(row);
    }

    /// <summary>
    /// Paths are relative to the row node, not to the window's root.
    /// </summary>
    private static CampaignLayoutItem AttachRow(Transform t)
    {
        var item = t.GameObject.AddComponent<CampaignLayoutItem>();
        item.Name = Find<UILabel>(t, N.Name);
        item.Desc = Find<UILabel>(t, N.Desc);
        item.Target = Find<UILabel>(t, N.Target);
        item.Weapon = Find<UILabel>(t, N.Weapon);
        item.Supporter = Find<UILabel>(t, N.Supporter);
        item.Reward = Find<UILabel>(t, N.Reward);
        item.Active = Find<UIWidget>(t, N.Active);
        item.Select = Find<UIWidget>(t, N.Select);
        item.MapImage = Find<UISprite>(t, N.MapImage);
        item.BossImage = Find<UISprite>(t, N.BossImage);
        item.BossTag = Find<UILabel>(t, N.BossTag);
        item.ClearMark = Find<UISprite>(t, N.ClearMark);
        item.Deactive = Find<UIWidget>(t, N.Deactive);
        item.DeactiveBody = Find<UIWidget>(t, N.DeactiveBody);
        item.Secret = Find<UIWidget>(t, N.Secret);
        return item;
    }

    /// <summary>
    /// Null means either that the path has no node or that the node lacks the component; the caller
    /// cannot tell which.
    /// </summary>
    private static T? Find<T>(Transform root, string path) where T : Component
    {
        var t = root.Find(path);
        if (t == null) return null;
        var c = t.GameObject.GetComponent<T>();
        return c == null ? null : c;
    }
}
