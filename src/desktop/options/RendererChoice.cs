namespace Spades.Desktop;

/// <summary>How the window is drawn.</summary>
public enum RendererChoice
{
    /// <summary>OpenGL when the driver draws in hardware, else the processor.</summary>
    Auto,

    /// <summary>OpenGL, software drivers too; the processor when OpenGL can't start.</summary>
    Gl,

    /// <summary>The processor, onto a plain window surface.</summary>
    Cpu,
}
