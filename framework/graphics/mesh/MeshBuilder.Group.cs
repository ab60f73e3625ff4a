/*
 * Holds the vertices and triangle indices of one engine mesh and can cut marked pieces out again.
 * MeshBuilder fills the arrays, whose capacity may exceed the counts, so only the first
 * vertexCount and indexCount entries are valid. For a removal, index positions are gathered in
 * removeIndicies and UpdateRemoveMesh closes the gaps in vertices, recorded runs and indices. The
 * engine mesh shows the result only after MeshBuilder.ConvertMesh.
 */
using EngineColor = Tidewake.Engine.Graphics.Rgba;
using EngineMesh = Tidewake.Engine.Graphics.Mesh;
using EngineVector2 = System.Numerics.Vector2;
using EngineVector3 = System.Numerics.Vector3;

namespace orvel.lumo.graphics;

public sealed partial class MeshBuilder
{
    /// <summary>Geometry small enough for one engine mesh, kept in arrays that only grow.</summary>
    public sealed class Group
    {
        public MeshBuilder builder;
        public EngineMesh? mesh;
        public int vertexCount;
        public EngineVector3[] verticies = Array.Empty<EngineVector3>();
        public EngineVector2[] texcoords = Array.Empty<EngineVector2>();
        public EngineColor[] colors = Array.Empty<EngineColor>();
        public int indexCount;
        public int[] indicies = Array.Empty<int>();
        public int[] triangles = Array.Empty<int>();
        public bool vertexColor;
        /// <summary>
        /// Number of the first vertex of the primitive being added; StoreIndices adds it to each
        /// index it is given.
        /// </summary>
        public int head;
        /// <summary>
        /// Holds positions in indicies, not vertex numbers. Each may occur only once, and a vertex
        /// must lose all its indices together, or a kept index would turn into -1.
        /// </summary>
        public List<int> removeIndicies = new();
        public bool change;

        public Group(MeshBuilder builder)
        {
            this.builder = builder;
            mesh = NewMesh();
            vertexColor = builder.vertexColor;
        }

        /// <summary>Takes out the index positions marked in <see cref="removeIndicies"/>, the vertices they named, and
        /// moves the recorded runs of this group to their new starts.</summary>
        public void UpdateRemoveMesh(List<MeshRecord> records)
        {
            if (removeIndicies.Count == 0) return;
            // The order matters: marks are read from the old indices, CompactVertices turns the
            // table into new vertex numbers, and runs move while indexCount still describes the
            // old array. With two quads and the first removed, positions 0 to 5 go, vertices 4 to
            // 7 become 0 to 3, and the run starting at 6 starts at 0.
            int[] newIndex = MarkRemovedVertices();
            CompactVertices(newIndex);
            removeIndicies.Sort();
            MoveRecordedRuns(records);
            CompactIndices(newIndex);
        }

        int[] MarkRemovedVertices()
        {
            var table = new int[vertexCount];
            foreach (int position in removeIndicies) table[indicies[position]] = -1;
            return table;
        }

        void CompactVertices(int[] table)
        {
            int kept = 0;
            for (int j = 0; j < vertexCount; j++)
            {
                if (table[j] == -1) continue;
                // The kept count never passes j, so copying down in place overwrites nothing still
                // to be read.
                verticies[kept] = verticies[j];
                texcoords[kept] = texcoords[j];
                if (colors.Length > j) colors[kept] = colors[j];
                table[j] = kept++;
            }
            vertexCount = kept;
        }

        void MoveRecordedRuns(List<MeshRecord> records)
        {
            // Each old index position gets a slot for the runs that start there. Once the marked
            // slots are gone, the place of a slot is the new start of its runs.
            var slots = new List<List<int[]>?>(indexCount);
            for (int i = 0; i < indexCount; i++) slots.Add(null);
            foreach (MeshRecord record in records)
            {
                if (record.Groups == null || record.Indicies == null) continue;
                for (int k = 0; k < record.Groups.Count; k++)
                {
                    int[] run = record.Indicies[k];
                    if (!ReferenceEquals(record.Groups[k], this) || run[0] < 0 || run[0] >= indexCount) continue;
                    (slots[run[0]] ??= new List<int[]>()).Add(run);
                }
            }
            // Going from the back keeps the positions still to be removed valid.
            for (int i = removeIndicies.Count - 1; i >= 0; i--) slots.RemoveAt(removeIndicies[i]);
            for (int k = 0; k < slots.Count; k++)
            {
                if (slots[k] == null) continue;
                foreach (int[] run in slots[k]!) run[0] = k;
            }
        }

        void CompactIndices(int[] table)
        {
            int kept = 0;
            int next = 0;
            for (int l = 0; l < indexCount; l++)
            {
                // The positions are sorted, so one pass over both sequences is enough.
                if (next < removeIndicies.Count && removeIndicies[next] == l)
                {
                    next++;
                    continue;
                }
                indicies[kept++] = table[indicies[l]];
            }
            indexCount = kept;
            removeIndicies.Clear();
        }

        /// <summary>
        /// The group can be filled again afterwards: the empty arrays grow on demand and
        /// ConvertMesh makes a new mesh.
        /// </summary>
        internal void Drop()
        {
            mesh?.Dispose();
            mesh = null;
            verticies = Array.Empty<EngineVector3>();
            texcoords = Array.Empty<EngineVector2>();
            colors = Array.Empty<EngineColor>();
            indicies = Array.Empty<int>();
            triangles = Array.Empty<int>();
            vertexCount = 0;
            indexCount = 0;
        }
    }
}
