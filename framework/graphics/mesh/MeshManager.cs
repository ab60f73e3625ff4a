/*
 * Gathers triangles in one builder per material and turns them into the list that RenderMesh
 * draws. A paint runs between BeginMesh, which resets the builders, and EndMesh, which rebuilds
 * the list; an alteration of a finished picture ends with EndAlterRender instead, which converts
 * only changed groups. meshList_ finds a builder by material while sortedMeshList_ holds the same
 * pairs in queue order, so both must change together. Materials that are disposed, or whose image
 * is, are taken out with their builders when the next paint begins.
 */
using EngineMatrix = System.Numerics.Matrix4x4;

namespace orvel.lumo.graphics;

/// <summary>The batch of one mesh-manager slot of a drawing context: one builder per material, drawn in queue order.</summary>
public sealed partial class MeshManager
{
    public const int DEPTH_MAX = 1500000;

    // A builder that ends this many main-window paints in a row without triangles is dropped.
    const int EMPTY_FRAMES_LIMIT = 100;

    internal Graphics graphics_;
    internal bool dynamic_;
    internal Dictionary<Material, MeshBuilder> meshList_ = new();
    /// <summary>
    /// Ascending by the RenderQueue each material had when its builder was made.
    /// </summary>
    internal List<KeyValuePair<Material, MeshBuilder>> sortedMeshList_ = new();
    internal Offscreen? offscreen_;
    internal bool isLowDepth_;
    public float CurrentDepth;
    public int CurrentDepthLayer;
    /// <summary>
    /// While this is true on a manager in its working arrays, Offscreen.RenderStep runs an alter
    /// pass; both EndMesh and EndAlterRender set it back.
    /// </summary>
    public bool AlterStaticMesh;
    internal List<LayerMesh> layerMeshes_ = new();
    /// <summary>
    /// Only this many entries at the front of layerMeshes_ are current; those behind them are kept
    /// for reuse.
    /// </summary>
    internal int layerMeshesNum_;
    internal MeshRecord? meshRecord_;
    internal List<MeshRecord> meshRecordList_ = new();

    readonly List<Material> dropped_ = new();

    public MeshManager(Graphics g, Offscreen? offscreen, bool dynamic)
    {
        graphics_ = g;
        offscreen_ = offscreen;
        dynamic_ = dynamic;
        isLowDepth_ = g.GetDepthBits() < 17;
    }

    /// <summary>
    /// Shares the context, target and flags of the other manager but starts with no builders,
    /// records or collected meshes.
    /// </summary>
    public MeshManager(MeshManager other)
    {
        graphics_ = other.graphics_;
        dynamic_ = other.dynamic_;
        offscreen_ = other.offscreen_;
        isLowDepth_ = other.isLowDepth_;
    }

    public Graphics GetGraphics() => graphics_;

    public bool IsDynamic() => dynamic_;

    public MeshBuilder GetMeshBuilder(Material material)
    {
        if (meshList_.TryGetValue(material, out MeshBuilder? builder)) return builder;
        builder = new MeshBuilder(this, !material.UntiColor);
        meshList_[material] = builder;
        // Finds the first queue that is not lower: 3000 put into 2000, 3000, 4000 goes to index 1.
        // With no such entry FindIndex gives -1 and the pair goes to the end.
        int at = sortedMeshList_.FindIndex(pair => pair.Key.RenderQueue >= material.RenderQueue);
        // Among equal queues the material made last comes first.
        sortedMeshList_.Insert(at < 0 ? sortedMeshList_.Count : at, new KeyValuePair<Material, MeshBuilder>(material, builder));
        return builder;
    }

    public void BeginMesh()
    {
        RemoveInvalidMeshes();
        foreach (MeshBuilder builder in meshList_.Values) builder.Reset();
        foreach (MeshRecord record in meshRecordList_) record.Dispose();
        meshRecordList_.Clear();
        CurrentDepth = MeshBuilder.Layer.DEPTH_MAX;
        CurrentDepthLayer = 0;
    }

    public void EndMesh()
    {
        AlterStaticMesh = false;
        // Dropping comes before the collection, so the new list cannot hold a layer of a builder
        // disposed here.
        if (IsMainWindowOnTop()) DropLongEmptyBuilders();
        UpdateLayerMeshes();
    }

    public void RemoveInvalidMeshes()
    {
        dropped_.Clear();
        for (int i = sortedMeshList_.Count - 1; i >= 0; i--)
        {
            (Material material, MeshBuilder builder) = sortedMeshList_[i];
            if (!IsInvalid(material)) continue;
            builder.Dispose();
            dropped_.Add(material);
            // A material can have one entry per layer, so the whole list is searched; going
            // backwards, RemoveAt shifts only entries already checked.
            for (int k = layerMeshesNum_ - 1; k >= 0; k--)
            {
                if (!ReferenceEquals(layerMeshes_[k].Material, material)) continue;
                layerMeshes_.RemoveAt(k);
                layerMeshesNum_--;
            }
            sortedMeshList_.RemoveAt(i);
        }
        foreach (Material material in dropped_) meshList_.Remove(material);
        dropped_.Clear();
    }

    public void UpdateLayerMeshes() => CollectLayerMeshes(alter: false);

    public bool CheckBrokenMesh()
    {
        foreach (Material material in meshList_.Keys)
        {
            if (IsInvalid(material)) return true;
        }
        return false;
    }

    public void Clear()
    {
        // Builders without triangles are only dropped from the lists.
        foreach (MeshBuilder builder in meshList_.Values)
        {
            if (builder.GetTriangleCount() > 0) builder.Dispose();
        }
        meshList_.Clear();
        sortedMeshList_.Clear();
        layerMeshesNum_ = 0;
    }

    public void EndAlterRender()
    {
        AlterStaticMesh = false;
        CollectLayerMeshes(alter: true);
    }

    /// <summary>
    /// A material without an image is judged by its own state alone.
    /// </summary>
    static bool IsInvalid(Material material) => material.IsDisposed || (material.GetImage()?.IsDisposed ?? false);

    static bool IsMainWindowOnTop()
    {
        FormBase? top = IApplication.GetCurrentApp()?.GetFormManager()?.GetTopForm();
        return top != null && top.CheckMainWindow();
    }

    void DropLongEmptyBuilders()
    {
        dropped_.Clear();
        foreach ((Material material, MeshBuilder builder) in meshList_)
        {
            if (builder.GetTriangleCount() > 0)
            {
                // One paint with triangles starts the count again: 99 empty paints, one filled and
                // 99 empty drop nothing.
                builder.emptyFrames = 0;
            }
            else if (++builder.emptyFrames == EMPTY_FRAMES_LIMIT)
            {
                dropped_.Add(material);
            }
        }
        foreach (Material material in dropped_)
        {
            meshList_[material].Dispose();
            meshList_.Remove(material);
            sortedMeshList_.RemoveAll(pair => ReferenceEquals(pair.Key, material));
        }
        dropped_.Clear();
    }

    /// <summary>Rebuilds the drawn list from the builders' layers that hold indices; an alter pass first takes out the
    /// removed positions of changed groups and converts only those again.</summary>
    void CollectLayerMeshes(bool alter)
    {
        layerMeshesNum_ = 0;
        int lowest = int.MaxValue, highest = int.MinValue;
        foreach ((Material material, MeshBuilder builder) in sortedMeshList_)
        {
            foreach (MeshBuilder.Layer layer in builder.layers.Values)
            {
                if (alter)
                {
                    foreach (MeshBuilder.Group group in layer.groups)
                    {
                        if (group.change) group.UpdateRemoveMesh(meshRecordList_);
                    }
                }
                if (layer.GetIndexCount() < 1) continue;
                lowest = Math.Min(lowest, layer.layer);
                highest = Math.Max(highest, layer.layer);
                if (layerMeshesNum_ == layerMeshes_.Count) layerMeshes_.Add(new LayerMesh());
                // Only an offscreen target draws converted meshes; the screen path sends the
                // arrays.
                if (offscreen_ != null) ConvertGroups(builder, layer, alter);
                layerMeshes_[layerMeshesNum_++].Init(material, layer);
            }
        }
        // Within a single layer the walk over sortedMeshList_ already gives ascending queues, so
        // only several layers need sorting. An empty list also has differing bounds, hence the
        // count test.
        if (highest != lowest && layerMeshesNum_ > 0) SortByQueue(0, layerMeshesNum_ - 1);
    }

    static void ConvertGroups(MeshBuilder builder, MeshBuilder.Layer layer, bool onlyChanged)
    {
        foreach (MeshBuilder.Group group in layer.groups)
        {
            if (group.indexCount < 1 || (onlyChanged && !group.change)) continue;
            var mesh = builder.ConvertMesh(group)!;
            mesh.Optimize();
        }
    }

    /// <summary>A quick sort of the drawn list by queue, between two positions, both included; not stable.</summary>
    void SortByQueue(int i, int j)
    {
        if (i >= j) return;
        int first = layerMeshes_[i].Queue;
        int other = i + 1;
        while (other <= j && layerMeshes_[other].Queue == first) other++;
        // All queues from i to j are equal, so nothing is left to sort.
        if (other > j) return;

        // The larger of two different queues guarantees one smaller entry and one that is not, so
        // both halves are non-empty and the recursion ends. For 3000, 3000, 2000 the pivot is
        // 3000; the swap gives 2000, 3000, 3000, which splits after the first.
        int pivot = Math.Max(first, layerMeshes_[other].Queue);
        int l = i, r = j;
        while (true)
        {
            while (l <= j && layerMeshes_[l].Queue < pivot) l++;
            while (r >= i && layerMeshes_[r].Queue >= pivot) r--;
            if (l > r) break;
            (layerMeshes_[l], layerMeshes_[r]) = (layerMeshes_[r], layerMeshes_[l]);
            l++;
            r--;
            if (l > r) break;
        }
        SortByQueue(i, l - 1);
        SortByQueue(l, j);
    }
}
