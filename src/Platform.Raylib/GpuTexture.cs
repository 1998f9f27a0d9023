using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>A texture on the GPU, kept in <see cref="Graphics.Texture.BackendHandle"/>, and the raster generation it was made for.</summary>
internal sealed record GpuTexture(Texture2D Handle, int Generation);
