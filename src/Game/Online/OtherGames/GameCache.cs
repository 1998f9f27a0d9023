using Pelloria.Platform.Graphics;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Online.OtherGames;

/// <summary>
/// The other games' file cache, in its own subfolder of the data folder so that nothing from the
/// list can touch the save file: "GameInfo.json" and one logo file per game. Logos are kept only
/// when they are PNG or JPEG pictures of at most <see cref="MaxLogoBytes"/>.
/// </summary>
public sealed class GameCache(IDataFolder files, ILog log)
{
    public const string FolderName = "OtherGames";
    public const string ListFile = "GameInfo.json";
    public const int MaxLogoBytes = 1024 * 1024;

    private readonly FileFolder _cache = new(Path.Combine(files.Path, FolderName));

    public string Folder => _cache.Path;

    public string? GetTextFromCache(string fileName)
    {
        try
        {
            return IsPlainName(fileName) ? _cache.ReadText(fileName) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{fileName} cannot be read from the cache: {e.Message}");
            return null;
        }
    }

    public bool Has(string fileName) => IsPlainName(fileName) && _cache.HasFile(fileName);

    public Texture? GetTextureFromCache(string fileName)
    {
        try
        {
            return IsPlainName(fileName) && _cache.ReadBytes(fileName) is byte[] bytes ? PictureDecoder.Decode(bytes, fileName) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{fileName} cannot be read from the cache: {e.Message}");
            return null;
        }
    }

    public void CacheText(string fileName, string data) => Write(fileName, System.Text.Encoding.UTF8.GetBytes(data));

    /// <summary>Stores a logo; false (and nothing stored) for bytes that are too many or not a PNG or JPEG picture.</summary>
    public bool CacheTexture(string fileName, byte[] bytes)
    {
        if (bytes.Length > MaxLogoBytes || !LooksLikePicture(bytes) || PictureDecoder.Decode(bytes, fileName) is null)
        {
            log.Warning($"Logo {fileName} not kept: not a PNG or JPEG picture of at most {MaxLogoBytes} bytes.");
            return false;
        }
        return Write(fileName, bytes);
    }

    private bool Write(string fileName, byte[] bytes)
    {
        if (!IsPlainName(fileName))
            return false;
        try
        {
            _cache.Create();
            AtomicFile.WriteAllBytes(_cache.PathOf(fileName), bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{fileName} could not be cached: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether the name is one plain file name, the only kind the cache stores.</summary>
    private static bool IsPlainName(string fileName) =>
        fileName.Length > 0 && fileName == Path.GetFileName(fileName) && !fileName.Contains("..", StringComparison.Ordinal)
        && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private static bool LooksLikePicture(byte[] b) =>
        (b.Length > 8 && b[0] == 0x89 && b[1] == 0x50 && b[2] == 0x4E && b[3] == 0x47)
        || (b.Length > 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF);
}
