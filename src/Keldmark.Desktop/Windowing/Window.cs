using Gpu = Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Keldmark.Desktop;

/// <summary>The resizable window and its GPU.</summary>
public sealed class Window : IDisposable
{
    const int Samples = 4;

    readonly Shell shell;
    readonly Xna.GraphicsDeviceManager graphics;
    readonly GpuPainter painter;

    public Window(int width = 1280, int height = 720)
    {
        Sdl.RequireDisplay();
        NativeHeap.KeepLargeBlocksApart();
        try
        {
            shell = new() { IsFixedTimeStep = false, IsMouseVisible = true, InactiveSleepTime = TimeSpan.Zero };
            graphics = new(shell)
            {
                GraphicsProfile = Gpu.GraphicsProfile.HiDef,
                PreferredBackBufferWidth = width,
                PreferredBackBufferHeight = height,
                PreferredDepthStencilFormat = Gpu.DepthFormat.None,
                PreferMultiSampling = true,
                HardwareModeSwitch = false,
            };
            graphics.PreparingDeviceSettings += (_, e) =>
                e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = Samples;
            shell.Window.AllowUserResizing = true;

            // Creates the device, so that the game can be started before the loop is.
            shell.RunOneFrame();
        }
        catch (Gpu.NoSuitableGraphicsDeviceException)
        {
            throw new NoDisplayException();
        }

        shell.Window.Title = "Keldmark";
        painter = new(Device);
    }

    public Vector2 Size => new(Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight);
    public int RefreshRate => Sdl.RefreshRate(shell.Window.Handle);

    public bool FullScreen
    {
        get => graphics.IsFullScreen;
        set
        {
            if (value != graphics.IsFullScreen)
                graphics.ToggleFullScreen();
        }
    }

    Gpu.GraphicsDevice Device => shell.GraphicsDevice;

    /// <summary>Calls <paramref name="frame"/> once for every picture until the window closes.</summary>
    public void Run(Action frame)
    {
        shell.Frame = frame;
        shell.Run();
    }

    public void Show(DrawList picture) => painter.Paint(picture, Size);

    /// <summary>What was last shown, as RGBA rows from the top. Call it within the same frame.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[(int)Size.X * (int)Size.Y * 4];
        Device.GetBackBufferData(pixels);
        return pixels;
    }

    /// <summary>Returns when the GPU has finished what was last shown. Only measurements need that.</summary>
    public void WaitUntilDrawn() => Device.GetBackBufferData(new(0, 0, 1, 1), new byte[4], 0, 4);

    /// <summary>Ends a picture inside one long frame. Only then does the GPU let go of the textures that were freed.</summary>
    public void Present() => Device.Present();

    public void Resize(int width, int height)
    {
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = (width, height);
        graphics.ApplyChanges();
    }

    public void SetIcon(Sprite? icon)
    {
        const int IconSize = 128;
        if (icon is not null)
            Sdl.SetIcon(shell.Window.Handle, icon.ToPixels(IconSize, IconSize), IconSize);
    }

    public void Exit() => shell.Exit();

    public void Dispose()
    {
        painter.Dispose();
        shell.Dispose();
    }

    sealed class Shell : Xna.Game
    {
        public Action? Frame { get; set; }

        protected override void Draw(Xna.GameTime gameTime) => Frame?.Invoke();
    }
}
