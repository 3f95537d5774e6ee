/*
 * Tests two small tools. The first half feeds MapToAlphabet fixed counts and expects either their
 * letters or a refusal. The second half builds objects inside a HeadlessHost, lets an OnActive
 * component switch its two lists during one frame, and reads the order back. The recorder
 * components all write into one static list, so it has to be cleared before the part that is
 * measured.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The maker's small tools: counts as letters, companion objects switched with an object.</summary>
public class TwToolsTests
{
    /// <summary>
    /// There is no zero letter, so z is 26 and the next count adds a place: 28 is 1 x 26 + 2, "ab",
    /// and 703 is 676 + 26 + 1, "aaa".
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "a")]
    [InlineData(2, "b")]
    [InlineData(26, "z")]
    [InlineData(27, "aa")]
    [InlineData(28, "ab")]
    [InlineData(52, "az")]
    [InlineData(53, "ba")]
    [InlineData(702, "zz")]
    [InlineData(703, "aaa")]
    [InlineData(18278, "zzz")]
    [InlineData(int.MaxValue, "fxshrxw")]
    public void A_count_is_written_in_bijective_base_26(int number, string letters)
        => Assert.Equal(letters, BigInteger.MapToAlphabet(number));

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_negative_count_is_refused(int number)
    {
        var error = Assert.Throws<ArgumentException>(() => BigInteger.MapToAlphabet(number));
        // The whole message is compared, so passing a parameter name to the exception would break
        // this, as .NET appends it to the text.
        Assert.Equal("Number should be non-negative.", error.Message);
    }

    private sealed class SwitchRecorder : Behaviour
    {
        public static readonly List<string> Order = new();

        protected override void OnEnable() => Order.Add("on " + GameObject.Name);

        protected override void OnDisable() => Order.Add("off " + GameObject.Name);
    }

    [Fact]
    public void OnActive_switches_its_lists_at_its_first_frame_in_array_order_on_before_off()
    {
        using var host = new HeadlessHost();
        SwitchRecorder.Order.Clear();
        var a = Recorded("A", false);
        var b = Recorded("B", false);
        var c = Recorded("C", true);
        // Both starts hidden and stands in the two lists, so it ends hidden only if the on list
        // runs before the off list.
        var both = Recorded("Both", false);
        var owner = new GameObject("Owner").AddComponent<OnActive>();
        owner.TurnOnWiths = [b, a, both];
        owner.TurnOffWiths = [c, both];
        Assert.Empty(SwitchRecorder.Order);

        host.Step();

        Assert.Equal(["on B", "on A", "on Both", "off C", "off Both"], SwitchRecorder.Order);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        Assert.False(c.ActiveSelf || both.ActiveSelf);
    }

    private static GameObject Recorded(string name, bool active)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        go.AddComponent<SwitchRecorder>();
        // Objects made shown were switched on as they were made; only the owner's switching counts.
        SwitchRecorder.Order.Clear();
        return go;
    }
}
