/*
 * Makes popups under the game's UIManager, shows and hides them through SetActive, and compares
 * what is left open with UIManager.PopupStackCount. An entry comes with showing and goes with
 * hiding, whether by the back key, a button, other code or destruction. The stack belongs to
 * UIManager and not to a popup, so the counts rely on each test booting its own host before it
 * opens anything.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The back-key close stack: each open popup has one entry, the back key closes the last opened.</summary>
public class PopupStackTests
{
    [Fact]
    public void The_back_key_closes_the_last_opened_first_and_an_empty_stack_ignores_it()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        var a = HudTestKit.MakePopup(hub, "PopupA");
        var b = HudTestKit.MakePopup(hub, "PopupB");
        a.GameObject.SetActive(true);
        b.GameObject.SetActive(true);
        Assert.Equal(2, UIManager.PopupStackCount);

        host.PressBack();
        Assert.True(a.GameObject.ActiveSelf);
        Assert.False(b.GameObject.ActiveSelf);
        host.PressBack();
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.PopupStackCount);

        // Here the popup is hidden directly rather than closed, so its close action must not run.
        // The two key presses then meet an empty stack: the action stays unrun and the game stays
        // in play.
        var closes = 0;
        a.GameObject.SetActive(true);
        a.AddOnCloseAction(() => closes++);
        a.GameObject.SetActive(false);
        host.PressBack();
        host.PressBack();
        Assert.Equal(0, closes);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.True(host.IsInGame());
    }

    [Fact]
    public void Each_entry_belongs_to_its_popup()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        var a = HudTestKit.MakePopup(hub, "PopupA", -300f);
        var b = HudTestKit.MakePopup(hub, "PopupB", 300f);
        var aClosed = 0;
        a.GameObject.SetActive(true);
        a.AddOnCloseAction(() => aClosed++);
        b.GameObject.SetActive(true);
        host.Step();

        // A's own close button closes A, even with B on top.
        host.TapObject("PopupAClose");
        Assert.Equal(1, aClosed);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.True(b.GameObject.ActiveSelf);
        Assert.Equal(1, UIManager.PopupStackCount);

        // Hidden by other code, shown again: still one entry, and the back key then closes it at once.
        b.GameObject.SetActive(false);
        Assert.Equal(0, UIManager.PopupStackCount);
        b.GameObject.SetActive(true);
        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        Assert.Equal(1, UIManager.PopupStackCount);

        // A popup destroyed while open is not counted.
        a.GameObject.SetActive(true);
        Assert.Equal(2, UIManager.PopupStackCount);
        // The count is read after a step, which gives the engine a frame to carry out the
        // destruction; of the two entries, B's is left.
        EngineObject.Destroy(a.GameObject);
        host.Step();
        Assert.Equal(1, UIManager.PopupStackCount);
        host.PressBack();
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.PopupStackCount);
    }

    [Fact]
    public void The_message_popup_closes_itself_before_its_delegate_runs()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        var next = HudTestKit.MakePopup(hub, "NextPopup");
        // Starts at -1, which no stack count can be, so the 0 checked later shows that a delegate
        // ran and that the message popup had already left the stack. If both delegates ran, the
        // second would find NextPopup open and record 1.
        var stackWhenRun = -1;
        hub.ShowPopup("Title", "Body", () =>
        {
            stackWhenRun = UIManager.PopupStackCount;
            next.GameObject.SetActive(true);
        }, true);
        hub.ShowPopup("Title", "Body again", () =>
        {
            stackWhenRun = UIManager.PopupStackCount;
            next.GameObject.SetActive(true);
        }, true);
        host.Step();
        // Both calls use the same panel, so the second message adds no entry.
        Assert.Equal(1, UIManager.PopupStackCount);
        Assert.False(host.IsShown(nameof(UIManager.PopupOkBtn)));

        host.TapObject(nameof(UIManager.PopupConfirmBtn));
        Assert.Equal(0, stackWhenRun);
        Assert.False(hub.PopupPanel!.ActiveSelf);
        Assert.True(next.GameObject.ActiveSelf);
        Assert.Equal(1, UIManager.PopupStackCount);

        // Without a delegate there is nothing to confirm, so the OK button shows and the cancel
        // button is hidden. NextPopup is still open below, and the back key must take the message
        // first.
        hub.ShowPopup("Title", "No delegate", null, true);
        host.Step();
        Assert.True(host.IsShown(nameof(UIManager.PopupOkBtn)));
        Assert.False(host.IsShown(nameof(UIManager.PopupCancelBtn)));
        host.PressBack();
        Assert.False(hub.PopupPanel.ActiveSelf);
        Assert.True(next.GameObject.ActiveSelf);

        // A tap on the window keeps it; a tap on the dimmed backdrop around it closes it.
        hub.ShowPopup("Title", "Tap outside", null, false);
        host.Step();
        host.TapObject(nameof(UIManager.PopupContent));
        Assert.True(hub.PopupPanel.ActiveSelf);
        host.Tap(new System.Numerics.Vector2(960f, 60f));
        Assert.False(hub.PopupPanel.ActiveSelf);
    }

    [Fact]
    public void The_back_key_stays_muted_until_the_last_blocker_hides()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        var popup = HudTestKit.MakePopup(hub, "Popup");
        popup.GameObject.SetActive(true);
        var first = GameObject.CreateUI("BlockerA", hub.Canvas_Order_4!.Transform);
        first.AddComponent<BlockAbbOnActive>();
        var second = GameObject.CreateUI("BlockerB", hub.Canvas_Order_4.Transform);
        second.AddComponent<BlockAbbOnActive>();

        // With two blockers up, hiding one must not lift the mute; a plain flag cleared by the
        // first hide would fail here. Neither blocker was switched on by hand: adding the
        // component to an object already active is enough to count.
        first.SetActive(false);
        Assert.True(hub.BlockAbb);
        host.PressBack();
        Assert.True(popup.GameObject.ActiveSelf);

        second.SetActive(false);
        Assert.False(hub.BlockAbb);
        host.PressBack();
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
