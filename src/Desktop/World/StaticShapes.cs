using System.Numerics;
using Engine;
using EColor = Engine.Color;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Bakes the shapes that stand still (floors, walls, furniture, props, signs) into a few merged meshes per patch of
/// the map, with their outlines, so the whole scenery is a handful of draws. Nothing about the shapes is assumed:
/// every frame each shape's placement and look is compared with the last frame's, and a shape that has not changed
/// for a while joins its patch's batch. A shape that changes again (a facility opening, a box appearing, an upgrade)
/// leaves it at once and its patch is baked anew in the same frame; it waits longer before it joins again, so
/// something that moves now and then is not baked over and over. Until it joins, a shape is drawn on its own.
/// </summary>
public sealed class StaticShapes : IDisposable
{
    /// <summary>The side of a patch, in world units.</summary>
    private const float CELL = 12f;
    private const int STILL_FRAMES = 20;
    private const int MAX_WAIT_DOUBLINGS = 6;
    /// <summary>New members are baked up to about this many vertices a frame; patches losing a member always are.</summary>
    private const int BAKE_BUDGET = 250_000;
    private const int SWEEP_EVERY = 240;

    private sealed class Entry
    {
        public required ShapeRenderer Shape;
        public long Sequence;
        public int Seen;
        public Matrix4x4 ObjectToWorld;
        public Vector3 Offset;
        public Quaternion Rotation;
        public Vector3 Size;
        public EColor Color;
        public float Corner;
        public ShapeType Type;
        public bool Outline;
        public bool Shadow;
        public bool Drawable;
        public int Still;
        public int Leaves;
        public Patch? Patch;
        public int Slot;
        public bool Baked;
        public (Vector3 A, Vector3 B, Vector3 C, Vector3 D) ShadowCorners;
    }

    private sealed class Patch : IDisposable
    {
        public readonly List<Entry> Members = new();
        public readonly List<BakedMesh> Solids = new();
        public readonly List<BakedMesh> Hulls = new();
        public int Queued;
        public int QueuedVertices;
        public bool MustRebake;
        public int SeenMembers;
        public Vector3 Min;
        public Vector3 Max;

        public void Dispose()
        {
            foreach (var mesh in Solids) mesh.Dispose();
            foreach (var mesh in Hulls) mesh.Dispose();
            Solids.Clear();
            Hulls.Clear();
        }
    }

    private readonly MeshLibrary _meshes;
    private readonly Dictionary<ShapeRenderer, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int, int), Patch> _patches = new();
    private readonly List<BakedVertex> _vertices = new();
    private readonly List<ushort> _indices = new();
    private readonly List<BakedVertex> _hullVertices = new();
    private readonly List<ushort> _hullIndices = new();
    private readonly List<Entry> _stale = new();
    private readonly List<(Entry Entry, Matrix4x4 ToWorld)> _alone = new();
    private int _frame;
    private long _sequence;
    private float _bakedPixelsPerUnit = float.NaN;

    public StaticShapes(MeshLibrary meshes) => _meshes = meshes;

    /// <summary>Shapes drawn from a baked batch this frame.</summary>
    public int BakedCount { get; private set; }

    /// <summary>Shapes drawn on their own this frame.</summary>
    public int AloneCount { get; private set; }

    /// <summary>Patches baked anew this frame.</summary>
    public int BakedPatches { get; private set; }

    /// <summary>Counts every change to the baked batches (a patch baked anew, emptied or dropped): equal counts, same batches.</summary>
    public long Version { get; private set; }

    /// <summary>
    /// Walks every enabled shape: baked ones add only their shadow, the rest go to <paramref name="drawAlone"/>
    /// (with their world placement); patches that lost a member, or have new ones waiting, are baked.
    /// </summary>
    public void Update(IReadOnlyList<ShapeRenderer> shapes, Camera camera, float pixelsPerUnit, WorldRenderer renderer, Action<ShapeRenderer, Matrix4x4> drawAlone)
    {
        _frame++;
        // Batches are built for the zoom in half-octave steps, rounded up to the finer detail; another step rebakes them.
        var scale = float.IsFinite(pixelsPerUnit) && pixelsPerUnit > 0 ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(pixelsPerUnit) * 2) / 2) : float.PositiveInfinity;
        if (!scale.Equals(_bakedPixelsPerUnit))
        {
            _bakedPixelsPerUnit = scale;
            foreach (var patch in _patches.Values) patch.MustRebake |= patch.Members.Count > 0;
        }
        foreach (var patch in _patches.Values) patch.SeenMembers = 0;
        _alone.Clear();
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!_entries.TryGetValue(shape, out var entry))
            {
                entry = new Entry { Shape = shape, Sequence = _sequence++ };
                _entries[shape] = entry;
                Record(entry, camera);
            }
            else if (!SameAsBefore(entry, camera))
            {
                Leave(entry);
                Record(entry, camera);
            }
            else entry.Still++;
            entry.Seen = _frame;
            if (entry.Patch != null) entry.Patch.SeenMembers++;
            if (!entry.Drawable) continue;
            if (entry.Baked) continue;
            var toWorld = shape.ShapeToWorld;
            if (entry.Patch == null && entry.Color.A >= 0.999f && entry.Still >= STILL_FRAMES << Math.Min(entry.Leaves, MAX_WAIT_DOUBLINGS))
                Join(entry, toWorld);
            _alone.Add((entry, toWorld));
        }
        DropLeavers();
        Bake();
        if (_frame % SWEEP_EVERY == 0) Sweep();
        // Shapes baked just now are drawn from their batch already.
        var alone = 0;
        foreach (var (entry, toWorld) in _alone)
        {
            if (entry.Baked) continue;
            drawAlone(entry.Shape, toWorld);
            alone++;
        }
        AloneCount = alone;
        var baked = 0;
        foreach (var patch in _patches.Values)
            foreach (var member in patch.Members)
            {
                if (!member.Baked) continue;
                baked++;
                if (member.Shadow) renderer.AddShadow(member.ShadowCorners);
            }
        BakedCount = baked;
    }

    private static bool Drawable(ShapeRenderer shape, Camera camera)
        => shape.Visible && shape.Color.A > 0.003f && (camera.CullingMask & (1 << (shape.GameObject.Layer & 31))) != 0;

    private static bool SameAsBefore(Entry e, Camera camera)
    {
        var s = e.Shape;
        return e.Drawable == Drawable(s, camera) && e.ObjectToWorld == s.Transform.LocalToWorldMatrix && e.Offset == s.Offset
               && e.Rotation == s.LocalRotation && e.Size == s.Size && e.Color == s.Color && e.Corner == s.CornerRadius
               && e.Type == s.Shape && e.Outline == s.Outline && e.Shadow == s.CastShadow;
    }

    private static void Record(Entry e, Camera camera)
    {
        var s = e.Shape;
        e.Drawable = Drawable(s, camera);
        e.ObjectToWorld = s.Transform.LocalToWorldMatrix;
        e.Offset = s.Offset;
        e.Rotation = s.LocalRotation;
        e.Size = s.Size;
        e.Color = s.Color;
        e.Corner = s.CornerRadius;
        e.Type = s.Shape;
        e.Outline = s.Outline;
        e.Shadow = s.CastShadow;
        e.Still = 0;
    }

    // ---- Patches ----

    private void Join(Entry entry, Matrix4x4 toWorld)
    {
        var key = ((int)MathF.Floor(toWorld.M41 / CELL), (int)MathF.Floor(toWorld.M43 / CELL));
        if (!_patches.TryGetValue(key, out var patch)) _patches[key] = patch = new Patch();
        entry.Patch = patch;
        entry.Slot = patch.Members.Count;
        entry.Baked = false;
        patch.Members.Add(entry);
        patch.SeenMembers++;
        patch.Queued++;
        patch.QueuedVertices += Geometry(entry, toWorld).Geometry.Data.Positions.Count * 2;
    }

    private GpuShape Geometry(Entry entry, Matrix4x4 toWorld)
        => _meshes.Get(entry.Type, entry.Size, entry.Corner, MeshLibrary.PixelRadius(toWorld, entry.Size, _bakedPixelsPerUnit));

    private static void Leave(Entry entry)
    {
        if (entry.Patch is not { } patch) return;
        entry.Leaves++;
        var last = patch.Members[^1];
        patch.Members[entry.Slot] = last;
        last.Slot = entry.Slot;
        patch.Members.RemoveAt(patch.Members.Count - 1);
        if (entry.Baked) patch.MustRebake = true;
        else patch.Queued--;
        entry.Patch = null;
        entry.Baked = false;
    }

    /// <summary>Members not among this frame's shapes (disabled or destroyed) leave their patch.</summary>
    private void DropLeavers()
    {
        foreach (var patch in _patches.Values)
        {
            if (patch.SeenMembers == patch.Members.Count) continue;
            _stale.Clear();
            foreach (var member in patch.Members)
                if (member.Seen != _frame) _stale.Add(member);
            foreach (var member in _stale)
            {
                Leave(member);
                _entries.Remove(member.Shape);
            }
        }
    }

    private void Sweep()
    {
        _stale.Clear();
        foreach (var entry in _entries.Values)
            if (entry.Seen != _frame) _stale.Add(entry);
        foreach (var entry in _stale) _entries.Remove(entry.Shape);
    }

    private void Bake()
    {
        var budget = BAKE_BUDGET;
        BakedPatches = 0;
        foreach (var patch in _patches.Values)
        {
            if (!patch.MustRebake) continue;
            budget -= patch.QueuedVertices;
            Rebake(patch);
        }
        foreach (var patch in _patches.Values)
        {
            if (patch.Queued == 0 || budget <= 0) continue;
            budget -= patch.QueuedVertices;
            Rebake(patch);
        }
    }

    private void Rebake(Patch patch)
    {
        BakedPatches++;
        Version++;
        patch.Dispose();
        patch.Members.Sort((a, b) => a.Sequence.CompareTo(b.Sequence));
        _vertices.Clear();
        _indices.Clear();
        _hullVertices.Clear();
        _hullIndices.Clear();
        patch.Min = new Vector3(float.MaxValue);
        patch.Max = new Vector3(float.MinValue);
        for (var i = 0; i < patch.Members.Count; i++)
        {
            var entry = patch.Members[i];
            entry.Slot = i;
            entry.Baked = true;
            var shape = entry.Shape;
            var toWorld = shape.ShapeToWorld;
            if (entry.Shadow) entry.ShadowCorners = WorldRenderer.ShadowCorners(toWorld, entry.Size, 1.15f);
            if (!entry.Drawable) continue;
            var gpu = Geometry(entry, toWorld);
            var model = SpaceConversion.ToRaylib(Matrix4x4.CreateScale(gpu.Scale) * toWorld);
            var instance = new ShapeInstance(model, ColorConvert.ToRaylib(entry.Color), ColorConvert.Darken(entry.Color, 0.5f));
            Append(gpu.Geometry.Data, instance, instance.Color, _vertices, _indices, patch.Solids, false, patch);
            if (entry.Outline && gpu.HasHull) Append(gpu.Geometry.HullData!, instance, instance.OutlineColor, _hullVertices, _hullIndices, patch.Hulls, true, patch);
        }
        Flush(_vertices, _indices, patch.Solids, false);
        Flush(_hullVertices, _hullIndices, patch.Hulls, true);
        patch.Queued = 0;
        patch.QueuedVertices = 0;
        patch.MustRebake = false;
    }

    private static void Append(MeshData data, in ShapeInstance placement, RColor color, List<BakedVertex> vertices, List<ushort> indices, List<BakedMesh> meshes, bool outline, Patch patch)
    {
        if (vertices.Count + data.Positions.Count > WorldAttribute.UNSIGNED_SHORT_LIMIT) Flush(vertices, indices, meshes, outline);
        var start = vertices.Count;
        var model = placement.Model;
        for (var v = 0; v < data.Positions.Count; v++)
        {
            var p = Vector3.Transform(data.Positions[v], model);
            var n = data.Normals[v];
            var normal = n.X * placement.Normal0 + n.Y * placement.Normal1 + n.Z * placement.Normal2;
            var length = normal.Length();
            vertices.Add(new BakedVertex { Position = p, Normal = length > 1e-20f ? normal / length : normal, Color = color });
            patch.Min = Vector3.Min(patch.Min, p);
            patch.Max = Vector3.Max(patch.Max, p);
        }
        foreach (var index in data.Indices) indices.Add((ushort)(start + index));
    }

    private static void Flush(List<BakedVertex> vertices, List<ushort> indices, List<BakedMesh> meshes, bool outline)
    {
        if (indices.Count > 0)
            meshes.Add(new BakedMesh(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices), outline));
        vertices.Clear();
        indices.Clear();
    }

    // ---- Drawing ----

    public WorldFrameStats DrawOutlines(ViewVolume view, float margin, WorldFrameStats stats) => Draw(view, margin, true, stats);

    public WorldFrameStats DrawSolids(ViewVolume view, float margin, WorldFrameStats stats) => Draw(view, margin, false, stats);

    private WorldFrameStats Draw(ViewVolume view, float margin, bool hulls, WorldFrameStats stats)
    {
        foreach (var patch in _patches.Values)
        {
            var meshes = hulls ? patch.Hulls : patch.Solids;
            if (meshes.Count == 0 || !view.Sees(patch.Min, patch.Max, margin)) continue;
            foreach (var mesh in meshes)
            {
                mesh.Draw();
                stats = stats.Add(mesh.VertexCount);
            }
        }
        return stats;
    }

    public void Dispose()
    {
        Version++;
        foreach (var patch in _patches.Values) patch.Dispose();
        _patches.Clear();
        _entries.Clear();
    }
}
