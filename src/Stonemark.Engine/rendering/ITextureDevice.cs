namespace Stonemark.Engine;

/// <summary>What keeps the pictures that quads are drawn with: a graphics card, or main memory.</summary>
public interface ITextureDevice
{
    ITexture CreateTexture(int width, int height);
}

/// <summary>A picture on a device, in premultiplied RGBA with one byte a channel, from the top row down.</summary>
public interface ITexture : IDisposable
{
    void Write(int x, int y, int width, int height, uint[] pixels);
}
