namespace Tarnwick.Desktop.Input;

/// <summary>What one step of an input script does over its frames.</summary>
internal enum InputScriptAction
{
    /// <summary>The pointer is held at one point.</summary>
    Press,

    /// <summary>The pointer is held and moves evenly from one point to another.</summary>
    Drag,

    /// <summary>The pointer is up.</summary>
    Release,

    /// <summary>The steering axis (keys or stick) is held at one value.</summary>
    Steer,

    /// <summary>A key (or the gamepad button that stands for it) is held down.</summary>
    Key,

    /// <summary>The window is resized, as a player dragging its border would.</summary>
    Resize,
}
