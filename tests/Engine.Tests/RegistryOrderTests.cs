/*
 * Checks the order of two engine lists, the enabled renderers of a type and the root objects of a
 * scene, while their members come and go. Both tests compare names joined into one string, read
 * afresh through a local Listed function. The rule is the same in both: whoever leaves keeps the
 * others in order, and whoever returns goes last.
 */
using Engine;
using Xunit;

namespace Engine.Tests;

/// <summary>The lists the window and the tutorials walk keep their order through every coming and going.</summary>
public class RegistryOrderTests
{
    [Fact]
    public void Renderers_are_listed_in_the_order_they_were_enabled_through_hiding_showing_and_destroying()
    {
        using var host = new HeadlessHost();
        // ToList matters: the query is lazy, and walking it a second time would create twelve more
        // objects.
        var shapes = Enumerable.Range(0, 12).Select(i => new GameObject($"s{i}").AddComponent<ShapeRenderer>()).ToList();
        var expected = shapes.Select(s => s.Name).ToList();
        string Listed() => string.Join(" ", RendererRegistry<ShapeRenderer>.Enabled.Select(s => s.Name));
        // Pairs a change to the engine with the same change to a plain list of names. The order
        // ends as s10 s11 s3 s0 s1 s12: s3 came back before s0 and s1, so it stays ahead of them.
        var steps = new (string Name, Action Change, Action Expect)[]
        {
            ("hide s3", () => shapes[3].Enabled = false, () => expected.Remove("s3")),
            ("hide s0 and s7", () => { shapes[0].GameObject.SetActive(false); shapes[7].Enabled = false; }, () => { expected.Remove("s0"); expected.Remove("s7"); }),
            ("show s3 again: it goes last", () => shapes[3].Enabled = true, () => { expected.Remove("s3"); expected.Add("s3"); }),
            ("destroy s5", () => EngineObject.Destroy(shapes[5].GameObject), () => expected.Remove("s5")),
            ("hide most of the rest", () => { foreach (var i in new[] { 1, 2, 4, 6, 8, 9 }) shapes[i].Enabled = false; }, () => expected.RemoveAll(n => n is "s1" or "s2" or "s4" or "s6" or "s8" or "s9")),
            ("show s0 and s1", () => { shapes[0].GameObject.SetActive(true); shapes[1].Enabled = true; }, () => expected.AddRange(["s0", "s1"])),
            ("a new one", () => new GameObject("s12").AddComponent<ShapeRenderer>(), () => expected.Add("s12")),
        };

        foreach (var (name, change, expect) in steps)
        {
            change();
            expect();
            host.Step();
            Assert.True(string.Join(" ", expected) == Listed(), $"after \"{name}\": expected [{string.Join(" ", expected)}], listed [{Listed()}]");
        }
    }

    [Fact]
    public void Root_objects_keep_their_order_as_objects_get_and_lose_parents()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("Roots", _ => { });
        var scene = host.LoadScene("Roots");
        var roots = Enumerable.Range(0, 6).Select(i => new GameObject($"r{i}")).ToList();
        string Listed() => string.Join(" ", scene.RootObjects.Select(r => r.Name));

        roots[4].Transform.SetParent(roots[1].Transform);
        roots[0].Transform.SetParent(roots[5].Transform);
        Assert.Equal("r1 r2 r3 r5", Listed());

        // Back at the root, r4 goes last: r1 r2 r3 r5 r4. Moving r2 to the front and destroying r3
        // then leaves r2 r1 r5 r4, with r4 at index 3.
        roots[4].Transform.SetParent(null);
        roots[2].Transform.SetAsFirstSibling();
        EngineObject.Destroy(roots[3]);
        host.Step();
        Assert.Equal("r2 r1 r5 r4", Listed());
        Assert.Equal(3, roots[4].Transform.GetSiblingIndex());
    }
}
