/*
 * Guards a data folder by keeping a file in it open without sharing. Acquire resolves the path,
 * makes the folder if missing, opens the lock file and then tries a write; the order matters,
 * since the lock needs the folder and the write test should run only for the holder. The expected
 * path and file failures become a DataFolderException naming the folder as the caller gave it. The
 * lock lasts as long as the stream, so the caller must keep the object and dispose it at the end.
 */
using Engine.Logging;
using Engine.Saving;

namespace Engine.App;

/// <summary>
/// One running game per data folder: an exclusive lock on a file in the folder, held until disposed. Taking it
/// also proves that the folder exists (it is made when missing) and can be written.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    // The lock conflict as .NET reports it on Unix (EWOULDBLOCK) and on Windows (sharing violation).
    private const int WouldBlock = 11;
    /// <summary>
    /// The code is above int.MaxValue, so the constant cast needs unchecked to give the negative
    /// HResult.
    /// </summary>
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        _stream = stream;
    }

    public string Folder { get; }

    /// <exception cref="DataFolderException">the folder cannot be used, or another game holds it</exception>
    public static DataFolderLock Acquire(string folder)
    {
        string full;
        try { full = Path.GetFullPath(folder); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException or IOException)
        {
            throw new DataFolderException(folder, "is not a usable path: " + ex.Message, inner: ex);
        }
        MakeFolder(folder, full);
        var stream = Open(folder, Path.Combine(full, FileName));
        // A failed write test must close the stream, or the folder would stay locked with no
        // object left to release it.
        try { ProbeWrite(folder, full); }
        catch
        {
            stream.Dispose();
            throw;
        }
        return new DataFolderLock(full, stream);
    }

    /// <summary>
    /// Closing the stream releases the lock; the file itself stays behind and is reopened next
    /// time.
    /// </summary>
    public void Dispose() => _stream.Dispose();

    private static void MakeFolder(string folder, string full)
    {
        // A missing path matches no case and goes on to be created.
        switch (FileKinds.Of(full))
        {
            case FileKind.Directory: return;
            case FileKind.RegularFile: throw new DataFolderException(folder, "is a file, not a folder");
            case FileKind.Other: throw new DataFolderException(folder, "is not a folder");
        }
        // Looked up before creating, so that the message can name the parent that is in the way.
        var blocker = FirstNonFolderAncestor(full);
        if (blocker is not null) throw new DataFolderException(folder, $"cannot be made: '{PrintableText.Of(blocker, 1000)}' is not a folder");
        try { Directory.CreateDirectory(full); }
        catch (PathTooLongException ex) { throw new DataFolderException(folder, "cannot be made: the name is too long", inner: ex); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException(folder, "cannot be made: " + Reason(ex), inner: ex);
        }
        if (FileKinds.Of(full) != FileKind.Directory) throw new DataFolderException(folder, "cannot be made");
    }

    private static string? FirstNonFolderAncestor(string full)
    {
        // Climbs to the nearest existing ancestor: for /a/b/c where /a/b is a file it returns
        // /a/b, and where /a is a folder and /a/b is missing it returns null.
        for (var dir = Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            var kind = FileKinds.Of(dir);
            if (kind == FileKind.Directory) return null;
            if (kind != FileKind.Missing) return dir;
        }
        return null;
    }

    private static FileStream Open(string folder, string lockFile)
    {
        // OpenOrCreate accepts a lock file left by an earlier run; what counts is whether it is
        // open, not whether it exists.
        try { return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation)
        {
            throw new DataFolderException(folder, "is in use by another running RaftGame", inUse: true, inner: ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(folder, "cannot be written: " + Reason(ex), inner: ex);
        }
    }

    /// <summary>Makes and removes a file: an immutable folder or a read-only disk can hold an old lock file.</summary>
    private static void ProbeWrite(string folder, string full)
    {
        // Process id and a fresh GUID keep the name unique, so CreateNew does not collide with a
        // leftover probe.
        var probe = Path.Combine(full, $".write-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            // The empty using closes the file before the delete, which Windows would refuse while
            // it is open unshared.
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
            File.Delete(probe);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(folder, "cannot be written: " + Reason(ex), inner: ex);
        }
    }

    private static string Reason(Exception ex) => ex switch
    {
        UnauthorizedAccessException => "permission denied (or a read-only disk)",
        PathTooLongException => "the name is too long",
        _ => PrintableText.Of(ex.Message),
    };
}
