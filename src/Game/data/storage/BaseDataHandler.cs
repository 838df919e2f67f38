namespace Game;

/// <summary>A store of records by key. An empty key stands for the record's class name. Failures are log lines.</summary>
public class BaseDataHandler
{
    protected IDataReader? dataReader;
    protected IDataWriter? dataWriter;
    protected ISerializer dataSerializer = new JsonSerializer();

    public BaseDataHandler()
    {
    }

    public BaseDataHandler(IDataReader? dataReader, IDataWriter? dataWriter)
    {
        this.dataReader = dataReader;
        this.dataWriter = dataWriter;
    }

    public void SetDataSerializer(ISerializer serializer) => dataSerializer = serializer;

    public virtual bool Exists<T>(string? key = null) => dataReader?.DataExists(KeyFor<T>(key)) ?? dataWriter?.DataExists(KeyFor<T>(key)) ?? false;

    public virtual void Save<T>(T? value, string? key = null) => dataWriter?.WriteData(KeyFor<T>(key), dataSerializer.Serialize(value));

    /// <summary>A missing entry gives the type's default. So does an unreadable one, which is set aside first.</summary>
    public virtual T? Load<T>(string? key = null)
    {
        key = KeyFor<T>(key);
        var value = dataSerializer.Deserialize<T>(dataReader?.ReadData(key), out var isReadable);
        if (!isReadable)
        {
            dataReader?.SetAside(key);
        }

        return value;
    }

    internal static string KeyFor<T>(string? key) => string.IsNullOrEmpty(key) ? typeof(T).Name : key;
}
