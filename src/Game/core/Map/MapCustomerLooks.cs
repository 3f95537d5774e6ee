/*
 * Makes one customer template for each look the map lists, or a single default one when it lists
 * none. The callback given to a template dresses the object, then adds the animator and the agent
 * body.
 */
using Engine;

namespace Game;

/// <summary>The branch's customer models: a figure in one of the map's looks, its animator and the body door triggers see.</summary>
public static class MapCustomerLooks
{
    public static Template[] Create(MapData data)
    {
        // Empty entries are dropped before numbering, so looks A, null, B become Customer_0 and
        // Customer_1.
        var looks = data.Customers.Where(l => l != null).ToList();
        if (looks.Count == 0) looks.Add(new MapCustomerLookData());
        var templates = new Template[looks.Count];
        for (var i = 0; i < looks.Count; i++)
        {
            // A local of this pass, so the callback keeps its own look even if it runs after the
            // loop has moved i on.
            var look = looks[i];
            templates[i] = new Template($"Customer_{i}", go =>
            {
                var figure = go.AddComponent<FigureRenderer>();
                figure.Skin = MapPalette.Or(look.Skin, figure.Skin);
                figure.Hair = MapPalette.Or(look.Hair, figure.Hair);
                figure.Top = MapPalette.Or(look.Top, figure.Top);
                figure.Bottom = MapPalette.Or(look.Bottom, figure.Bottom);
                figure.Accent = MapPalette.Or(look.Accent, figure.Accent);
                figure.HatKind = look.Hat;
                // NaN, infinite, zero and negative scales all become 1.
                figure.Scale = float.IsFinite(look.Scale) && look.Scale > 0f ? look.Scale : 1f;
                CustomerIdleStateSMB.AddTo(go.AddComponent<Animator>());
                AgentBody.Attach(go);
            });
        }
        return templates;
    }
}
