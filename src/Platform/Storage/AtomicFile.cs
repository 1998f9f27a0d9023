using System.Diagnostics.CodeAnalysis;
using System.Text;
using Pelloria.Platform.Services;

namespace Pelloria.Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind, and reads that set a damaged file
/// aside before anything can overwrite it.
/// <para>
/// A write goes to "name.tmp" in the same folder, is flushed to the disk and then renamed over the
/// target. A crash or power cut at any point leaves either the old file or the new one, never a mix;
/// a leftover temp file is ignored by readers and replaced by the next write.
/// </para>
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BadSuffix = ".bad";

    /// <summary>Number of numbered <c>.bad</c> copies tried before giving up (one folder never needs this many).</summary>
    private const int MaxBadCopies = 1000;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="bytes"/> in one step.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = WriteTemp(path, bytes);
        try
        {
            CommitTemp(temp, path);
        }
        catch
        {
            // The target cannot be replaced (a folder of that name, a read-only file): leave no temp file behind.
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Replaces the file with <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>
    /// First half of a write: puts the bytes, flushed to the disk, into the temp file beside
    /// <paramref name="path"/> and returns the temp file's path. The target is untouched until
    /// <see cref="CommitTemp"/>.
    /// </summary>
    public static string WriteTemp(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = path + TempSuffix;
        try
        {
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
            stream.Write(bytes);
            // Without this the rename could reach the disk before the data and a power cut would
            // leave an empty target.
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return temp;
    }

    /// <summary>Second half of a write: renames the temp file over the target (one atomic rename).</summary>
    public static void CommitTemp(string tempPath, string path) => File.Move(tempPath, path, overwrite: true);

    /// <summary>Reads the whole file; false when there is no such file. Other I/O failures are thrown.</summary>
    public static bool TryReadAllBytes(string path, [NotNullWhen(true)] out byte[]? bytes)
    {
        try
        {
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            bytes = null;
            return false;
        }
    }

    /// <summary>
    /// Copies a file that could not be read to the first free name of "name.bad", "name.2.bad",
    /// "name.3.bad", ... beside it, so no later write and no later damaged file can destroy it.
    /// Returns the copy's path; throws when no copy could be made.
    /// </summary>
    public static string KeepBadCopy(string path)
    {
        for (int n = 1; n <= MaxBadCopies; n++)
        {
            string copy = n == 1 ? path + BadSuffix : $"{path}.{n}{BadSuffix}";
            if (File.Exists(copy))
                continue;
            File.Copy(path, copy, overwrite: false);
            return copy;
        }
        throw new IOException($"Every name for a copy of {Path.GetFileName(path)} up to {MaxBadCopies} is taken.");
    }

    /// <summary>
    /// Reads and parses a file in one go. A missing file gives <see cref="LoadOutcome.Missing"/>. A file
    /// that cannot be read, or whose <paramref name="parse"/> throws, is copied aside with
    /// <see cref="KeepBadCopy"/>, the log says so, and the outcome is <see cref="LoadOutcome.Damaged"/>:
    /// the caller goes on from its defaults.
    /// </summary>
    public static LoadOutcome TryLoad<T>(string path, Func<byte[], T> parse, ILog log, out T? value)
    {
        value = default;
        string reason;
        try
        {
            if (!TryReadAllBytes(path, out byte[]? bytes))
                return LoadOutcome.Missing;
            try
            {
                value = parse(bytes);
                return LoadOutcome.Loaded;
            }
            catch (Exception e)
            {
                // Whatever the parser trips over, the file is what is wrong: keep it and go on.
                reason = e.Message;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        ReportDamaged(path, reason, log, "going on from defaults");
        return LoadOutcome.Damaged;
    }

    /// <summary>
    /// Keeps a copy of a damaged file and logs one line about it ending in <paramref name="consequence"/>.
    /// Returns the copy's path, or null (logged as an error) when no copy could be made.
    /// </summary>
    public static string? ReportDamaged(string path, string reason, ILog log, string consequence)
    {
        string name = Path.GetFileName(path);
        try
        {
            string copy = KeepBadCopy(path);
            log.Warning($"{name} cannot be read ({reason}); kept it as {Path.GetFileName(copy)}, {consequence}.");
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{name} cannot be read ({reason}) and no copy of it could be kept ({e.Message}); {consequence}.");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp file is harmless: readers ignore it and the next write replaces it.
        }
    }
}
