namespace Vitrail.Game.Core.State;

/// <summary>A preference file on disk with its backup. Any thread may read and write; nothing here needs the main loop.</summary>
internal sealed class PrefFile(string path)
{
    private readonly Lock _turn = new();
    private long _writtenRevision;

    public string DataFilePath => path;

    public string BackupFilePath => path + ".backup";

    /// <summary>The main file; else the backup, which then takes its place; else an empty record.</summary>
    public PrefData Read()
    {
        if (PrefData.Decode(FileUtil.LoadFile(DataFilePath)) is { } data)
        {
            return data;
        }

        if (FileUtil.LoadFile(BackupFilePath) is { } backup && PrefData.Decode(backup) is { } restored)
        {
            FileUtil.SaveFile(DataFilePath, backup);
            return restored;
        }

        return new PrefData();
    }

    /// <summary>Writes the backup, then the main file, unless a later revision got there first. Failures are thrown.</summary>
    public void Write(byte[] bytes, long revision)
    {
        lock (_turn)
        {
            if (revision < _writtenRevision)
            {
                return;
            }

            // Only a readable file may replace the backup.
            if (FileUtil.LoadFile(DataFilePath) is { } previous && PrefData.Decode(previous) is not null)
            {
                AtomicFile.Write(BackupFilePath, previous);
            }
            else if (PrefData.Decode(FileUtil.LoadFile(BackupFilePath)) is null)
            {
                AtomicFile.Write(BackupFilePath, bytes);
            }

            AtomicFile.Write(DataFilePath, bytes);
            _writtenRevision = revision;
        }
    }
}
