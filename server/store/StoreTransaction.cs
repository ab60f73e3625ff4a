using Microsoft.Data.Sqlite;

namespace Tidewake.Server;

/// <summary>The commands of one transaction: fixed SQL text with its values bound as "$0", "$1", ... in order.</summary>
public sealed class StoreTransaction(SqliteConnection connection, SqliteTransaction transaction)
{
    /// <summary>Runs a statement; the number of rows it changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        using SqliteCommand command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or null.</summary>
    public object? Scalar(string sql, params object?[] values)
    {
        using SqliteCommand command = Command(sql, values);
        object? value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>Every row, each as an array of its columns (null for SQL null).</summary>
    public List<object?[]> Rows(string sql, params object?[] values)
    {
        using SqliteCommand command = Command(sql, values);
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<object?[]>();
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (int i = 0; i < row.Length; i++) row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>The first row, or null.</summary>
    public object?[]? Row(string sql, params object?[] values) => Rows(sql, values).FirstOrDefault();

    private SqliteCommand Command(string sql, object?[] values)
    {
        SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++) command.Parameters.AddWithValue("$" + i.ToString(CultureInfo.InvariantCulture), values[i] ?? DBNull.Value);
        return command;
    }
}
