using System.Globalization;
using Tarvex.Engine.Storage;

namespace Tarvex;

/// <summary>
/// Loader of one design table: the enciphered text resource is deciphered, split into lines and
/// '|' cells, and each row after the header is handed to <see cref="Parse"/>. Records are kept by
/// key and, for walks in file order, in a list.
/// </summary>
public abstract class DataParser<TKey, TData> where TKey : notnull where TData : class
{
    public List<string> Headers = new();
    public string BaseFileName;

    protected Dictionary<TKey, TData> mDataMap = new();
    protected List<TData>? mDataList;
    private readonly List<TData> _fileOrder = new();

    // Column the current row is being read at, for the guarded tables' error line.
    private int _readColumn;

    protected DataParser(string fileName)
    {
        BaseFileName = fileName;
#pragma warning disable CA2214 // tables are built by loading; the table classes keep no state of their own
        Load();
#pragma warning restore CA2214
    }

    /// <summary>The record name in error lines ("CharInfo" of "Data/CharInfo").</summary>
    protected string RecordName => BaseFileName.StartsWith("Data/", StringComparison.Ordinal) ? BaseFileName[5..] : BaseFileName;

    /// <summary>A guarded table logs a bad row and skips it; any other table gives up on a bad row.</summary>
    protected virtual bool Guarded => false;

    public virtual bool Load()
    {
        // A table that fails is logged and kept empty, so the tables after it still load.
        try
        {
            return LoadFile(BaseFileName);
        }
        catch (Exception e)
        {
            Headers.Clear();
            mDataMap.Clear();
            _fileOrder.Clear();
            mDataList = null;
            Debug.LogError($"{RecordName} failed to load: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    public bool LoadFile(string filePath)
    {
        var asset = Resources.Load<TextAsset>(filePath);
        if (asset is null || string.IsNullOrEmpty(asset.Text)) return false;
        string plain = Util.DecryptString(asset.Text, CipherSettings.TablePassword);
        using var reader = new StringReader(plain);
        int line = 0;
        for (string? text = reader.ReadLine(); text is not null; text = reader.ReadLine(), line++)
        {
            string[] cells = text.Split('|');
            if (line > 0 && !Guarded)
            {
                try
                {
                    ParseData(cells, line);
                }
                catch (Exception e)
                {
                    throw new InvalidDataException($"line {line}, column {_readColumn}: {e.Message}", e);
                }
            }
            else
            {
                ParseData(cells, line);
            }
        }
        return true;
    }

    public bool ParseData(string[] cells, int line)
    {
        if (line == 0)
        {
            Headers = new List<string>(cells);
            return true;
        }
        _readColumn = 0;
        if (!Guarded)
        {
            Parse(cells);
            return true;
        }
        try
        {
            Parse(cells);
        }
        catch (Exception e)
        {
            string value = _readColumn < cells.Length ? cells[_readColumn] : "";
            Debug.LogError(string.Format(CultureInfo.InvariantCulture,
                "{4} DataError Index={0}, Count={1}, Value={2}\n{3}", cells[0], _readColumn, value, e, RecordName));
        }
        return true;
    }

    /// <summary>Maps the cells of one row to a record and adds it with <see cref="Add"/>.</summary>
    protected virtual void Parse(string[] cells) { }

    /// <summary>Adds a parsed record; a key already present fails the row.</summary>
    protected void Add(TKey key, TData data)
    {
        mDataMap.Add(key, data);
        _fileOrder.Add(data);
        mDataList = null;
    }

    public virtual int GetTotal() => mDataMap.Count;

    public virtual TData? GetData(TKey key, bool errLog = true) => mDataMap.GetValueOrDefault(key);

    /// <summary>The records in file order, failed rows left out.</summary>
    public List<TData> DataList => mDataList ??= new List<TData>(_fileOrder);

    // ---- cell readers; each notes its column first, so a failure names where it happened ----

    private string Cell(string[] cells, int index)
    {
        _readColumn = index;
        if ((uint)index >= (uint)cells.Length)
            throw new IndexOutOfRangeException($"row has {cells.Length} cells, column {index} is missing");
        return cells[index];
    }

    protected string ToString(string[] cells, int index) => Cell(cells, index);

    protected int ToInt32(string[] cells, int index) => ParseInt32(Cell(cells, index));

    protected long ToInt64(string[] cells, int index) => ParseInt64(Cell(cells, index));

    protected float ToFloat(string[] cells, int index) => ParseFloat(Cell(cells, index));

    protected double ToDouble(string[] cells, int index) => double.Parse(Cell(cells, index), NumberStyles.Float, CultureInfo.InvariantCulture);

    protected decimal ToDecimal(string[] cells, int index) => decimal.Parse(Cell(cells, index), NumberStyles.Float, CultureInfo.InvariantCulture);

    protected bool ToBool(string[] cells, int index) => bool.Parse(Cell(cells, index));

    protected TEnum ToEnum<TEnum>(string[] cells, int index) where TEnum : struct, Enum => ParseEnum<TEnum>(Cell(cells, index));

    protected List<string> ToStringArray(string[] cells, int index, char separator) => new(Cell(cells, index).Split(separator));

    protected List<int> ToInt32Array(string[] cells, int index, char separator) => Cell(cells, index).Split(separator).Select(ParseInt32).ToList();

    protected List<long> ToInt64Array(string[] cells, int index, char separator) => Cell(cells, index).Split(separator).Select(ParseInt64).ToList();

    protected List<float> ToFloatArray(string[] cells, int index, char separator) => Cell(cells, index).Split(separator).Select(ParseFloat).ToList();

    protected List<TEnum> ToEnumArray<TEnum>(string[] cells, int index, char separator) where TEnum : struct, Enum
        => Cell(cells, index).Split(separator, StringSplitOptions.RemoveEmptyEntries).Select(ParseEnum<TEnum>).ToList();

    protected Vector3 ToVector3(string[] cells, int index) => Util.StringToVector3(Cell(cells, index));

    protected List<Vector3> ToVector3Array(string[] cells, int index, char separator)
        => Cell(cells, index).Split(separator, StringSplitOptions.RemoveEmptyEntries).Select(Util.StringToVector3).ToList();

    protected Color ToColor(string[] cells, int index) => Util.StringToColor(Cell(cells, index));

    private static int ParseInt32(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static long ParseInt64(string s) => long.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static float ParseFloat(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    // A cell names one member exactly; Enum.Parse would also take undefined numbers, "A, B" lists and padding.
    private static TEnum ParseEnum<TEnum>(string s) where TEnum : struct, Enum
        => EnumCells<TEnum>.ByName.TryGetValue(s, out var v) ? v : throw new FormatException($"'{s}' is not a member of {typeof(TEnum).Name}");

    private static class EnumCells<TEnum> where TEnum : struct, Enum
    {
        public static readonly Dictionary<string, TEnum> ByName =
            Enum.GetNames<TEnum>().ToDictionary(n => n, n => Enum.Parse<TEnum>(n), StringComparer.Ordinal);
    }
}
