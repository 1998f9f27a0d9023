using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Videos;

/// <summary>Texts the video screens share.</summary>
internal static class Localized
{
    public static string VideoTitle => LocalizedText.Choose("Free Treat", "Bedava İkram", "Gratis-Leckerei");
}
