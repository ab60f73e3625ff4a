using System.IO;

/// <summary>The parts of a field battle's save record that the battles share: lists of fighters and the drops.</summary>
public abstract partial class FieldBase
{
    protected static void SaveFighters(OutputStream os, Vector fighters)
    {
        StreamUtil.WriteInt(os, fighters.Size());
        for (int i = 0; i < fighters.Size(); i++) ((SearchFighter)fighters.ElementAt(i)).Save(os);
    }

    /// <summary>The drops on the field: their count, then each.</summary>
    protected void SaveDrops(OutputStream os)
    {
        StreamUtil.WriteInt(os, dropItem_.Size());
        for (int i = 0; i < dropItem_.Size(); i++) SaveDrop(os, (object[])dropItem_.ElementAt(i));
    }

    protected static Vector LoadDrops(InputStream @in)
    {
        int n = StreamUtil.ReadInt(@in);
        var drops = new Vector();
        for (int i = 0; i < n; i++) drops.AddElement(LoadDrop(@in));
        return drops;
    }

    /// <summary>A drop: its {type, id, level, x, y}, then the captive with its kind, or the mark of none.</summary>
    static void SaveDrop(OutputStream os, object[] drop)
    {
        Lib.WriteIntArray(os, (int[])drop[0]);
        if (drop[1] is not Crew crew)
        {
            StreamUtil.WriteByte(os, Lib.NO);
            return;
        }
        StreamUtil.WriteByte(os, Lib.YES);
        StreamUtil.WriteInt(os, crew.type_);
        crew.Save(os);
    }

    protected Vector LoadFighters(InputStream @in)
    {
        int n = StreamUtil.ReadInt(@in);
        var list = new Vector();
        for (int i = 0; i < n; i++)
        {
            var f = new SearchFighter();
            f.Load(@in, this);
            list.AddElement(f);
        }
        return list;
    }

    static object[] LoadDrop(InputStream @in)
    {
        int[] info = Lib.ReadIntArray(@in);
        if (StreamUtil.ReadByte(@in) != Lib.YES) return [info, null];
        int kind = StreamUtil.ReadInt(@in);
        Crew crew = kind switch
        {
            Crew.TYPE_HUMAN => new Character(),
            Crew.TYPE_MONSTER => new Monster(),
            _ => throw new IOException("a field drop of crew kind " + kind),
        };
        crew.Load(@in, null);
        return [info, crew];
    }
}
