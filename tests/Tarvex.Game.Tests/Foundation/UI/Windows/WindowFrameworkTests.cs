/*
 * Tests the rules that windows share: the chain of popups behind UIWindow.TopWindow, the creation
 * and caching of windows by the manager, close actions, and the rows of list windows. Most tests
 * use the ProbeWindow types that WindowHost registers, whose counters reveal how often a window
 * was initialised or woken. Popups are linked through PreWindow: showing one makes it the top, and
 * closing one puts its predecessor back. Objects destroyed during a test are checked after a step
 * of the host.
 */
using Tarvex.Engine;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Foundation.UI.Windows;

public sealed class WindowFrameworkTests : IDisposable
{
    private readonly WindowHost _w = new();

    public void Dispose() => _w.Dispose();

    // "+A" shows popup A, "-A" closes it; after each step the top popup is named ("-" for none)
    [Theory]
    [InlineData("+A +B -B -A", "A B A -")]
    [InlineData("+A +B -A", "A B -")] // the closing popup unwinds the chain although B still shows
    [InlineData("+A +B -A -B", "A B - A")] // B's predecessor comes back though it is closed
    [InlineData("+A +B -B -A +B -B", "A B A - B A")] // B shown with none on top keeps its old predecessor
    [InlineData("+A +B +B -B", "A B B A")] // a popup shown again on top is not its own predecessor
    public void The_popup_chain_follows_shows_and_closes(string steps, string tops)
    {
        // Example "+A +B -A -B": B is shown over A and remembers A. Closing A makes its own
        // predecessor the top, which is none; closing B then brings back A, although A is closed.
        // The tops are therefore A, B, none, A.
        var windows = new Dictionary<char, UIWindow> { ['A'] = _w.Window(WindowHost.PopupA), ['B'] = _w.Window(WindowHost.PopupB) };
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            var win = windows[step[1]];
            if (step[0] == '+') win.Show();
            else win.Close();
            var top = UIWindow.TopWindow;
            // A dictionary of the two windows turns the top window back into its letter. The
            // comparison is by reference, as the question is which instance is on top.
            seen.Add(top == null ? "-" : windows.First(kv => ReferenceEquals(kv.Value, top)).Key.ToString());
        }
        Assert.Equal(tops, string.Join(' ', seen));
    }

    [Fact]
    public void A_destroyed_predecessor_counts_as_none_and_plain_windows_stay_out_of_the_chain()
    {
        var a = _w.Window(WindowHost.PopupA);
        var b = _w.Window(WindowHost.PopupB);
        a.Show();
        b.Show();
        // The plain window is shown last and still does not become the top, because it is not a
        // popup.
        _w.Window(WindowHost.Plain).Show();
        Assert.Same(b, UIWindow.TopWindow);
        EngineObject.Destroy(a.GameObject);
        _w.Host.Step();
        // Assert.Null looks at the reference itself, so PreWindow must return a real null for a
        // destroyed window. Closing b then leaves the chain empty instead of pointing at a dead
        // object.
        Assert.Null(b.PreWindow);
        b.Close();
        Assert.Null(UIWindow.TopWindow);
    }

    [Fact]
    public void A_window_is_made_once_per_scene_inactive_under_the_UI_camera_and_again_after_Create()
    {
        var first = _w.Window(WindowHost.PopupA);
        Assert.Same(first, _w.Window(WindowHost.PopupA));
        // Init runs when the window is made, but waking waits for the first Show, because the
        // window is created inactive. The second Show must not wake it again.
        Assert.Equal(1, first.Inits);
        Assert.False(first.IsShow());
        Assert.Equal(0, first.Awakes);
        Assert.Same(_w.Manager.UICam!.Transform, first.Transform.Parent);
        first.Show();
        first.Show();
        Assert.Equal(1, first.Awakes);

        UIWindowManager.Create();
        _w.Host.Step();
        // The variable still holds a reference, but the engine's equality treats a destroyed
        // object as null. That is why this uses == and not Assert.Null.
        Assert.True(first == null);
        var again = _w.Window(WindowHost.PopupA);
        Assert.NotSame(first, again);
        Assert.Equal(1, again.Inits);
        // The number of window entries is fixed here, so adding or removing a window type means
        // changing it.
        Assert.Equal(23, _w.Manager.DataList.Count);
    }

    [Fact]
    public void A_missing_template_warns_and_is_tried_again_on_the_next_request()
    {
        Assert.Null(_w.Manager.FindWindow(eUIWindowType.UIWindowLobbyMain));
        Assert.Contains(_w.Host.Log.Entries, e => e.Message == "not found window prefab [path = UI/Window/UIWindowLobbyMain]");
        // The first request failed, and the template is registered just now. The next request
        // succeeds because the manager does not remember the failure.
        _w.Host.Runtime.Resources.RegisterTemplate("UI/Window/UIWindowLobbyMain", () => new GameObject("Main").AddComponent<ProbeWindow>().GameObject);
        Assert.NotNull(_w.Manager.FindWindow(eUIWindowType.UIWindowLobbyMain));
        // A type without an entry in the window data fails earlier than one without a template,
        // and logs a different warning.
        Assert.Null(_w.Manager.FindWindow(eUIWindowType.Count));
        Assert.Contains(_w.Host.Log.Entries, e => e.Message == "not found window data [type=Count]");
    }

    [Fact]
    public void The_root_carries_the_camera_and_panels_and_the_utilities_reach_its_camera()
    {
        var m = _w.Manager;
        Assert.Equal("UIMain", m.GameObject.Name);
        Assert.NotNull(m.UICam);
        Assert.Same(m.UICam, Util.UICam);
        Assert.NotNull(m.DialogPanel);
        Assert.NotNull(m.DrawEffectPanel);
        // Puts a child under the dialog panel so that ClearDialog has something to remove; the
        // panel itself stays.
        UITools.AddChild(m.DialogPanel!, "Balloon");
        m.ClearDialog();
        _w.Host.Step();
        Assert.Empty(m.DialogPanel!.Transform.Children);
    }

    [Fact]
    public void A_close_action_runs_once_even_when_it_closes_again()
    {
        var a = _w.Window(WindowHost.PopupA);
        int runs = 0;
        a.Show();
        a.CloseAction = () =>
        {
            runs++;
            // Closing from inside the action would recurse without end if the action were still
            // set while it runs. The second show and close prove that it does not come back later
            // either.
            a.Close();
        };
        a.Close();
        a.Show();
        a.Close();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void An_action_set_while_the_close_action_runs_is_dropped()
    {
        var a = _w.Window(WindowHost.PopupA);
        int replaced = 0;
        a.Show();
        // The outer action, when run, assigns the inner one. The window clears CloseAction after
        // the action has run as well, so the inner one is lost and the next close runs nothing.
        a.CloseAction = () => a.CloseAction = () => replaced++;
        a.Close();
        a.Show();
        a.Close();
        Assert.Equal(0, replaced);
    }

    private sealed class Row : LayoutItem;

    [Fact]
    public void A_list_window_keeps_exactly_the_rows_of_its_last_setting()
    {
        var rowTemplate = new GameObject("Row") { Layer = UIRoot.DefaultLayer };
        rowTemplate.AddComponent<UIWidget>();
        rowTemplate.AddComponent<Row>();
        // The template is switched off so that it does not appear as a row itself; the list makes
        // its rows from it.
        rowTemplate.SetActive(false);
        var listGo = new GameObject("List") { Layer = UIRoot.DefaultLayer };
        listGo.AddComponent<UIPanel>();
        listGo.AddComponent<UIScrollView>();
        var grid = UITools.AddChild(listGo, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = 50;
        var list = listGo.AddComponent<UIWindowScrollView>();
        list.Prefab_LayoutItem = rowTemplate.GetComponent<Row>();

        // Two settings in the same frame: the five rows of the first must be gone after the step,
        // not added to the three of the second.
        list.Setting(5);
        list.Setting(3);
        _w.Host.Step();
        Assert.Equal(new[] { 0, 1, 2 }, list.LayoutItemList.Select(r => r.Index));
        // Rows go downwards by the cell height: row 2 sits at 2 * -50 = -100.
        Assert.Equal(new[] { 0f, -50f, -100f }, list.LayoutItemList.Select(r => r.Transform.LocalPosition.Y));
        // Counting the grid's children catches old rows that have left the list but still hang in
        // the scene.
        Assert.Equal(3, grid.Transform.Children.Count);
        list.Setting(0);
        _w.Host.Step();
        Assert.Empty(list.LayoutItemList);
        Assert.Empty(grid.Transform.Children);
    }
}
