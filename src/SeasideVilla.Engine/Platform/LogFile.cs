namespace SeasideVilla.Engine.Platform;

/// <summary>The log's file: lines appended as they come, the file turned over to "name.1" past a size limit.</summary>
internal sealed class LogFile
{
    public const long DefaultMaxBytes = 2L << 20;

    readonly string path;
    readonly long maxBytes;
    long turnAt;
    StreamWriter writer;

    public LogFile(string path, long maxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        turnAt = maxBytes;
        Open();
        if (writer.BaseStream.Length >= turnAt) Rotate();
    }

    void Open() => writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    public void Write(string line)
    {
        lock (this)
        {
            // another copy of the game may have written since: append after its lines, not over them
            writer.BaseStream.Seek(0, SeekOrigin.End);
            writer.WriteLine(line);
            if (writer.BaseStream.Length >= turnAt) Rotate();
        }
    }

    void Rotate()
    {
        writer.Dispose();
        try { File.Move(path, path + ".1", overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // cannot be turned over now: keep appending, and try again one limit further on
            Open();
            turnAt = writer.BaseStream.Length + maxBytes;
            return;
        }
        Open();
    }
}
