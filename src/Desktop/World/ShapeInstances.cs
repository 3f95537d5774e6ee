/*
 * Collects one frame's shape instances and draws them from a single GPU buffer, with instances of
 * the same geometry side by side. The calls have an order: Clear, then Add for each shape, then
 * Upload, then the draw methods, which rely on the offsets Upload has stored. The draw methods
 * take the running statistics and return them with their own vertices added.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The shapes drawn on their own this frame (figures, carried dishes, whatever moves or has not been still for
/// long), gathered by geometry so each geometry is one draw per pass, from one instance buffer filled once a frame.
/// See-through shapes keep their order and are drawn one by one after everything solid.
/// </summary>
public sealed unsafe class ShapeInstances : IDisposable
{
    /// <summary>
    /// In the buffer the outlined instances come directly before the plain ones, so the outline
    /// pass can draw the front part of the range and the solid pass the whole of it.
    /// </summary>
    private sealed class Group
    {
        public readonly List<ShapeInstance> Outlined = new();
        public readonly List<ShapeInstance> Plain = new();
        public int First;
    }

    private readonly Dictionary<ShapeGeometry, Group> _groups = new();
    private readonly List<(ShapeGeometry Geometry, ShapeInstance Instance)> _transparent = new();
    private ShapeInstance[] _buffer = new ShapeInstance[1024];
    private uint _gpuBuffer;
    /// <summary>
    /// Counted in bytes, unlike _count and the First offsets, which count instances.
    /// </summary>
    private int _gpuCapacity;
    private int _count;
    private int _transparentFirst;

    /// <summary>
    /// Groups stay in the dictionary with their emptied lists, so a geometry seen again reuses its
    /// storage; the draw methods skip groups with nothing in them.
    /// </summary>
    public void Clear()
    {
        foreach (var group in _groups.Values)
        {
            group.Outlined.Clear();
            group.Plain.Clear();
        }
        _transparent.Clear();
    }

    public void Add(ShapeGeometry geometry, in ShapeInstance instance, bool outline, bool transparent)
    {
        // A see-through shape is kept in the order it was added and gets no outline, whatever the
        // flag says.
        if (transparent)
        {
            _transparent.Add((geometry, instance));
            return;
        }
        if (!_groups.TryGetValue(geometry, out var group)) _groups[geometry] = group = new Group();
        (outline ? group.Outlined : group.Plain).Add(instance);
    }

    /// <summary>Sends the frame's instances to the GPU: each group's outlined ones first, then its plain ones, then the see-through ones.</summary>
    public void Upload()
    {
        _count = 0;
        foreach (var group in _groups.Values)
        {
            // With 2 outlined and 3 plain instances in one group and 1 plain in the next, the
            // groups start at 0 and 5 and the see-through instances at 6.
            group.First = _count;
            Append(group.Outlined);
            Append(group.Plain);
        }
        _transparentFirst = _count;
        foreach (var (_, instance) in _transparent) Append(instance);
        if (_count == 0) return;
        var bytes = _count * ShapeInstance.Size;
        if (bytes > _gpuCapacity)
        {
            if (_gpuBuffer != 0) Rlgl.UnloadVertexBuffer(_gpuBuffer);
            // At least doubling the size keeps a slowly growing scene from reallocating every
            // frame. The old contents need no copy, since the whole frame is written below.
            _gpuCapacity = Math.Max(bytes, _gpuCapacity * 2);
            _gpuBuffer = Rlgl.LoadVertexBuffer(null, _gpuCapacity, true);
        }
        fixed (ShapeInstance* data = _buffer) Rlgl.UpdateVertexBuffer(_gpuBuffer, data, bytes, 0);
    }

    private void Append(List<ShapeInstance> instances)
    {
        foreach (var instance in instances) Append(instance);
    }

    private void Append(in ShapeInstance instance)
    {
        if (_count == _buffer.Length) Array.Resize(ref _buffer, _buffer.Length * 2);
        _buffer[_count++] = instance;
    }

    public WorldFrameStats DrawOutlines(WorldFrameStats stats)
    {
        foreach (var (geometry, group) in _groups)
        {
            // A geometry without hull data has no outline to draw, but its outlined instances
            // still appear in the solid pass.
            if (group.Outlined.Count == 0 || geometry.HullData == null) continue;
            // The mesh is made on first use and kept on the geometry, so later frames reuse it.
            var mesh = geometry.Hull ??= new InstancedMesh(geometry.HullData, true);
            mesh.Draw(_gpuBuffer, group.First, group.Outlined.Count);
            stats = stats.Add(mesh.VertexCount * group.Outlined.Count);
        }
        return stats;
    }

    public WorldFrameStats DrawSolids(WorldFrameStats stats)
    {
        foreach (var (geometry, group) in _groups)
        {
            var count = group.Outlined.Count + group.Plain.Count;
            if (count == 0) continue;
            var mesh = geometry.Solid ??= new InstancedMesh(geometry.Data, false);
            mesh.Draw(_gpuBuffer, group.First, count);
            stats = stats.Add(mesh.VertexCount * count);
        }
        return stats;
    }

    /// <summary>
    /// One draw per shape keeps the order of adding, which grouping by geometry would lose; index i
    /// matches because Upload appended the list in the same order.
    /// </summary>
    public WorldFrameStats DrawTransparent(WorldFrameStats stats)
    {
        for (var i = 0; i < _transparent.Count; i++)
        {
            var geometry = _transparent[i].Geometry;
            var mesh = geometry.Solid ??= new InstancedMesh(geometry.Data, false);
            mesh.Draw(_gpuBuffer, _transparentFirst + i, 1);
            stats = stats.Add(mesh.VertexCount);
        }
        return stats;
    }

    /// <summary>
    /// Releases the instance buffer; the meshes stay with their geometries. Zeroing the handle
    /// makes a second call do nothing.
    /// </summary>
    public void Dispose()
    {
        if (_gpuBuffer != 0) Rlgl.UnloadVertexBuffer(_gpuBuffer);
        _gpuBuffer = 0;
    }
}
