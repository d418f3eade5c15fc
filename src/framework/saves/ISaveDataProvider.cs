namespace Tolvek.Core.DataSaver;

/// <summary>The owner of one section of the profile text.</summary>
public interface ISaveDataProvider
{
    string Key { get; }

    string GetData();

    void SetData(string jsonData);
}

/// <summary>A store that refuses writes while it is locked.</summary>
public interface ILockableData
{
    bool IsLocked { get; set; }
}
