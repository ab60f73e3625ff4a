/*
 * Gathers quads and free triangles in arrays and turns them into engine meshes. A primitive starts
 * in StartPrimitive, called by AddQuad and ReadyAddition, which picks the layer and group and
 * lowers the depth shared through MeshManager. Free geometry needs ReadyAddition first, then
 * AddVertex and AddIndicies, with indices counted from the first vertex of the primitive.
 * ConvertMesh copies a group into its mesh, and Reset sets the counts to 0 for the next filling
 * while arrays, groups and layers stay.
 */
using EngineColor = Tidewake.Engine.Graphics.Rgba;
using EngineMesh = Tidewake.Engine.Graphics.Mesh;
using EngineVector2 = System.Numerics.Vector2;
using EngineVector3 = System.Numerics.Vector3;

namespace orvel.lumo.graphics;

/// <summary>Collects one material's batched geometry of a paint in depth layers and mesh-sized groups.</summary>
/// <remarks>Every primitive lies one depth step nearer than the one before it, so that under depth testing later
/// primitives cover earlier ones whatever order the meshes are drawn in.</remarks>
public sealed partial class MeshBuilder : IDisposable
{
    // A group stops taking primitives once it holds this many vertices or indices.
    const int GROUP_VERTEX_LIMIT = 59999;
    const int GROUP_INDEX_LIMIT = 54999;

    static readonly int[] QuadIndices = { 0, 1, 2, 0, 2, 3 };

    internal MeshManager meshMan;
    internal Dictionary<int, Layer> layers;
    internal Layer currentLayer;
    internal bool vertexColor;
    internal int emptyFrames;
    internal float DEPTH_SCALE;
    internal float DEPTH_STEP;

    public MeshBuilder(MeshManager manager, bool vertexColor)
    {
        meshMan = manager;
        // Must be set before the first Layer is made, because a new Group copies it.
        this.vertexColor = vertexColor;
        currentLayer = new Layer(this, 0);
        layers = new Dictionary<int, Layer> { [0] = currentLayer };
        // The depth bits count only with an offscreen target; without one the scale becomes 1024
        // in any case. The step is always a tenth of the scale, so a z of 0.1 moves a vertex as
        // far as one primitive step.
        DEPTH_SCALE = manager.graphics_.GetDepthBits() < 17 ? 1024 : 1;
        if (manager.offscreen_ == null)
        {
            DEPTH_SCALE = 1024;
            DEPTH_STEP = 102.4f;
        }
        else
        {
            DEPTH_STEP = DEPTH_SCALE * 0.1f;
        }
        Reset();
    }

    public void ReadyAddition()
    {
        StartPrimitive();
        Group group = currentLayer.Current;
        // Read only after StartPrimitive, which may have moved on to another group.
        group.head = group.vertexCount;
    }

    public void AddVertex(float x, float y, float z, float u, float v, EngineColor color)
    {
        // Uses currentLayer as StartPrimitive left it and does not ask the manager again, so a
        // primitive stays in one group.
        Group group = currentLayer.Current;
        EnsureVertices(group, 1);
        StoreVertex(group, x, y, z, u, v, color);
    }

    public void AddVertex(float x, float y, float z, EngineColor color) => AddVertex(x, y, z, 0, 0, color);

    public void AddVertex(EngineVector3 position, EngineColor color) => AddVertex(position.X, position.Y, position.Z, 0, 0, color);

    public void AddQuad(EngineVector3[] vertices, float tu, float tv, float tw, float th, EngineColor color)
    {
        StartPrimitive();
        Group group = currentLayer.Current;
        EnsureVertices(group, 4);
        // Fixed before the vertices are stored, since StoreVertex moves vertexCount on.
        group.head = group.vertexCount;
        // Vertices come as left-top, right-top, right-bottom, left-bottom of the quad on the target.
        float right = tu + tw, top = tv + th;
        // The top vertices get the larger v. With tu 0, tv 0.5, tw 0.25 and th 0.5, left-top gets
        // (0, 1) and right-bottom (0.25, 0.5).
        StoreVertex(group, vertices[0], tu, top, color);
        StoreVertex(group, vertices[1], right, top, color);
        StoreVertex(group, vertices[2], right, tv, color);
        StoreVertex(group, vertices[3], tu, tv, color);
        AddQuadIndicies();
    }

    public void AddQuad(EngineVector3[] vertices, float tu, float tv, float tw, float th) => AddQuad(vertices, tu, tv, tw, th, new EngineColor(1, 1, 1, 1));

    public void AddIndicies(int[] tris)
    {
        Group group = currentLayer.Current;
        int need = group.indexCount + tris.Length;
        // Half the present count is added as reserve to keep resizes rare: with 12 indices held
        // and 6 to add, a full array grows to 18 + 6 + 6 = 30.
        if (group.indicies.Length < need) Array.Resize(ref group.indicies, need + group.indexCount / 2 + 6);
        StoreIndices(group, tris, tris.Length);
    }

    /// <summary>
    /// Takes only the first count entries of tris, so a larger buffer can be passed; count must not
    /// exceed its length.
    /// </summary>
    public void AddIndicies(int[] tris, int count)
    {
        Group group = currentLayer.Current;
        if (group.indicies.Length < group.indexCount + count) Array.Resize(ref group.indicies, count + group.indexCount + group.indexCount / 2 + 6);
        StoreIndices(group, tris, count);
    }

    /// <summary>
    /// The indices refer to the four vertices from head on, so this also works after ReadyAddition
    /// and four AddVertex calls.
    /// </summary>
    public void AddQuadIndicies()
    {
        Group group = currentLayer.Current;
        if (group.indicies.Length < group.indexCount + 6) Array.Resize(ref group.indicies, group.indexCount + group.indexCount / 2 + 12);
        StoreIndices(group, QuadIndices, 6);
    }

    public Layer GetLayer()
    {
        int number = meshMan.CurrentDepthLayer;
        // Layers are never taken out of the map, so the one in use answers without a lookup.
        if (currentLayer.layer == number) return currentLayer;
        if (!layers.TryGetValue(number, out Layer? layer))
        {
            layer = new Layer(this, number);
            layers[number] = layer;
        }
        return layer;
    }

    public EngineMesh? ConvertMesh(Group? group)
    {
        if (group == null) return null;
        int count = group.indexCount;
        // This array only grows here, so entries past count may be left from a larger conversion;
        // that is why SetTriangles is given the count.
        if (group.triangles.Length < count) Array.Resize(ref group.triangles, count);
        Array.Copy(group.indicies, group.triangles, count);

        // Drop sets the mesh to null, so it may have to be made anew.
        EngineMesh mesh = group.mesh ??= NewMesh();
        mesh.Clear();
        // The whole capacity goes to the mesh: only indexed vertices are drawn.
        mesh.Vertices = group.verticies;
        mesh.TexCoords = group.texcoords;
        if (vertexColor) mesh.Colors = group.colors;
        mesh.SetTriangles(group.triangles, count, 0);
        return mesh;
    }

    public int GetTriangleCount()
    {
        int indices = 0;
        foreach (Layer layer in layers.Values) indices += layer.GetIndexCount();
        return indices / 3;
    }

    public void Reset()
    {
        foreach (Layer layer in layers.Values)
        {
            foreach (Group group in layer.groups)
            {
                // The arrays keep their capacity and old contents, which the next primitives
                // overwrite.
                group.vertexCount = 0;
                group.indexCount = 0;
                group.head = 0;
            }
            // Filling starts again at the first group, so a layer that once spilled reuses all of its groups.
            layer.currentGroup = 0;
        }
    }

    /// <summary>
    /// Releases the engine mesh and the arrays of each group. The layers and their emptied groups
    /// stay in the map.
    /// </summary>
    public void Dispose()
    {
        foreach (Layer layer in layers.Values)
        {
            foreach (Group group in layer.groups) group.Drop();
        }
    }

    /// <summary>
    /// Equality and hash go by identity, so they hold steady while the contents change.
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    internal static EngineMesh NewMesh() => new() { Dynamic = true };

    /// <summary>Moves to a fresh group when the current one is full, then takes the next depth step.</summary>
    void StartPrimitive()
    {
        Layer layer = GetLayer();
        Group current = layer.Current;
        // Tested only when a primitive starts, so that none is split over two groups; a group may
        // therefore end past the limit. Quads reach the index limit first: after 9167 of them
        // there are 55002 indices, and the next quad goes to another group.
        if (current.vertexCount > GROUP_VERTEX_LIMIT || current.indexCount > GROUP_INDEX_LIMIT)
        {
            layer.currentGroup++;
            if (layer.currentGroup == layer.groups.Count) layer.groups.Add(new Group(this));
        }
        layer.Current.change = true;
        // StoreVertex reads this depth, so the step has to be taken before the first vertex. The
        // layer is then asked for again, because its number comes from the manager.
        meshMan.CurrentDepth -= DEPTH_STEP;
        currentLayer = GetLayer();
    }

    void EnsureVertices(Group group, int added)
    {
        // The vertex arrays are resized to one length, so testing this one is enough. Without
        // vertexColor the colours stay empty, which is why CompactVertices checks their length.
        if (group.verticies.Length >= group.vertexCount + added) return;
        int length = group.vertexCount + added + group.vertexCount / 2;
        Array.Resize(ref group.verticies, length);
        Array.Resize(ref group.texcoords, length);
        if (vertexColor) Array.Resize(ref group.colors, length);
    }

    void StoreVertex(Group group, float x, float y, float z, float u, float v, EngineColor color)
    {
        int at = group.vertexCount;
        // z is scaled and laid on top of the primitive's depth. With scale 1024, step 102.4 and a
        // depth of 1000 beforehand, a z of 0 is stored as 897.6, and as 795.2 in the next
        // primitive.
        group.verticies[at] = new EngineVector3(x, y, DEPTH_SCALE * z + meshMan.CurrentDepth);
        group.texcoords[at] = new EngineVector2(u, v);
        if (vertexColor) group.colors[at] = color;
        group.vertexCount = at + 1;
    }

    void StoreVertex(Group group, EngineVector3 position, float u, float v, EngineColor color) =>
        StoreVertex(group, position.X, position.Y, position.Z, u, v, color);

    void StoreIndices(Group group, int[] tris, int count)
    {
        // The run is recorded before the copy, while indexCount is still its start. With head 8
        // the quad indices are stored as 8, 9, 10, 8, 10, 11.
        meshMan.meshRecord_?.Add(group, group.indexCount, count);
        for (int i = 0; i < count; i++) group.indicies[group.indexCount++] = group.head + tris[i];
    }
}
