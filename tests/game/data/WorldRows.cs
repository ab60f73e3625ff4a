using data;
using ext.util;
using Xunit;

namespace Tidewake.Tests.Game.Data;

/// <summary>Rows of the world tables made from one line of fields, and the save round trip every saved row must pass.</summary>
static class WorldRows
{
    public static T Row<T>(params object[] fields) where T : BaseData, new()
    {
        var row = new T();
        row.DataLoad(new StringArrayStream(string.Join("\t", fields.Select(Field))));
        return row;
    }

    static string Field(object f) => f switch
    {
        int[] list => string.Join("\t", new[] { list.Length }.Concat(list)),
        int[][] table => string.Join("\t", new[] { table.Length.ToString() }.Concat(table.Select(r => Field(r)))),
        _ => Convert.ToString(f, System.Globalization.CultureInfo.InvariantCulture)!,
    };

    public static byte[] Saved(BaseData row)
    {
        var os = new ByteArrayOutputStream();
        row.Save(os);
        return os.ToByteArray();
    }

    /// <summary>Loads a row's saved bytes into a fresh row, which must read all of them and save the same bytes again.</summary>
    public static T Reloaded<T>(T row) where T : BaseData, new()
    {
        byte[] bytes = Saved(row);
        var copy = new T();
        var input = new ByteArrayInputStream(bytes);
        copy.Load(input);
        Assert.Equal(-1, input.Read());
        Assert.Equal(bytes, Saved(copy));
        return copy;
    }
}
