using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>Draws whole frames, to the window or to a picture: every running camera in its order, and the interface on top.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GlDevice _device;
    private readonly ScenePass _scenePass;
    private readonly PostPass _postPass;
    private readonly CanvasPass _canvasPass;
    private readonly AssetCopies<RenderTexture, CameraBuffers> _textureBuffers;
    private readonly List<Camera> _cameras = [];
    private CameraBuffers? _screenBuffers;

    internal FrameRenderer(GL gl, RenderQuality? quality)
    {
        _device = new GlDevice(gl, quality);
        _scenePass = new ScenePass(_device);
        _postPass = new PostPass(_device);
        _canvasPass = new CanvasPass(_device);
        _textureBuffers = new(texture => MakeBuffers(texture.Width, texture.Height));
    }

    /// <summary>Of the last frame or capture.</summary>
    public FrameStats Stats => _device.Stats;

    public GraphicsFacts Facts => _device.Describe() with { Accepts = _scenePass.CanDraw };

    /// <summary>How many meshes and textures the device holds: what a leak check watches.</summary>
    public int ResidentAssets => _device.Meshes.Count + _device.Textures.Count;

    /// <summary>The buffers, textures, programs and so on that the driver holds for us, by its own account.</summary>
    public int CountDeviceObjects() => _device.CountObjects();

    /// <summary>What the driver has complained of since this was last asked, or null.</summary>
    public string? TakeDeviceError() => _device.Gl.GetError() is not GLEnum.NoError and var error ? $"OpenGL error {error}" : null;

    /// <summary>The frame that the window would show now, at the display's size.</summary>
    public Picture CaptureFrame()
    {
        using var frame = new OffscreenBuffer(_device.Gl, Display.Width, Display.Height, InternalFormat.Rgba8, hasDepth: true);
        DrawFrame(frame.Target);
        return frame.Target.Read(_device.Gl);
    }

    /// <summary>One camera's picture at any size, without the interface. It is clear where the camera's background is.</summary>
    public Picture Capture(Camera camera, int width, int height)
    {
        var (ownTarget, texture) = (camera.Target, new RenderTexture("Capture", width, height));
        camera.Target = texture;
        try
        {
            _device.Stats = default;
            DrawToTexture(camera, texture);
            return _device.Textures[texture].AsTarget().Read(_device.Gl);
        }
        finally
        {
            camera.Target = ownTarget;
            texture.DestroyNow();
        }
    }

    public void Dispose()
    {
        _screenBuffers?.Dispose();
        _textureBuffers.Dispose();
        _canvasPass.Dispose();
        _postPass.Dispose();
        _scenePass.Dispose();
        _device.Dispose();
    }

    internal void DrawFrame(DrawTarget screen)
    {
        _device.Stats = default;
        screen.Bind(_device.Gl);
        _device.Gl.ClearColor(0, 0, 0, 1);
        _device.Gl.Clear(ClearBufferMask.ColorBufferBit);

        SortCameras();
        foreach (var camera in _cameras)
        {
            if (camera.Target.Exists()) DrawToTexture(camera, camera.Target);
            else Draw(camera, BuffersFor(screen), screen);
        }

        _canvasPass.Draw(screen);
    }

    /// <summary>Within one order, textures come first, so that the screen shows this frame's picture of them.</summary>
    private void SortCameras()
    {
        _cameras.Clear();
        _cameras.AddRange(Camera.Running);
        _cameras.Sort(static (a, b) => (a.Order, !a.Target.Exists()).CompareTo((b.Order, !b.Target.Exists())));
    }

    private void DrawToTexture(Camera camera, RenderTexture texture) =>
        Draw(camera, _textureBuffers[texture], _device.Textures[texture].AsTarget());

    private void Draw(Camera camera, CameraBuffers buffers, DrawTarget output)
    {
        camera.AnnounceRendering();
        _scenePass.Draw(camera, buffers.Scene);
        _postPass.Draw(camera, buffers, output);
    }

    private CameraBuffers BuffersFor(DrawTarget screen)
    {
        if (_screenBuffers is { } fitting && fitting.Scene.Width == screen.Width && fitting.Scene.Height == screen.Height) return fitting;
        _screenBuffers?.Dispose();
        return _screenBuffers = MakeBuffers(screen.Width, screen.Height);
    }

    private CameraBuffers MakeBuffers(int width, int height) => new(_device.Gl, width, height, _device.Quality.Samples);
}
