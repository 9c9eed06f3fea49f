namespace Tarvex.Engine.Ui;

public enum UIDragEffect
{
    /// <summary>The content stops when the pointer is released.</summary>
    None,
    /// <summary>The content glides on after release.</summary>
    Momentum,
    /// <summary>It glides on, and springs back inside the panel when dragged past its edges.</summary>
    MomentumAndSpring,
}
