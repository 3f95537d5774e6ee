/*
 * Tests the toast messages by calling UIManager and stepping the booted game's clock: how long a
 * repeated toast stays, and that the two kinds do not replace each other.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public class ToastTests
{
    [Fact]
    public void A_new_message_restarts_the_toast_which_hides_1_5_s_after_the_last_call()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        hub.ShowToastPopup("first");
        host.StepSeconds(0.6f);
        var toast = host.FindAny("ToastPopup")!;
        Assert.Equal(Vector3.One, toast.Transform.LocalScale);

        // Called at 0.6 s. The check 1.4 s later is 2 s after the first call, so a timer that was
        // not restarted would already have hidden the toast.
        hub.ShowToastPopup("second");
        Assert.Equal("second", host.ReadText("MessageText"));
        Assert.Equal(Vector3.Zero, toast.Transform.LocalScale);
        host.StepSeconds(1.4f);
        Assert.True(toast.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.False(toast.ActiveSelf);
    }

    [Fact]
    public void Both_toasts_can_show_together_and_the_wallet_uses_the_plain_one()
    {
        using var host = GameTestHost.Create().Boot();
        UIManager.Instance!.ShowToastPopupPim("busy");
        // The refused payment makes the wallet show its own message beside "busy".
        Assert.False(GameManager.Instance.UseGold(1, false));
        host.Step();
        var texts = host.Runtime.Scenes.AllObjects().Where(o => o.Name == "MessageText" && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Engine.Text>()!.Value).ToList();
        Assert.Contains("busy", texts);
        Assert.Contains(LocalizationManager.Instance.GetStringFromCode("LackGold"), texts);
    }
}
