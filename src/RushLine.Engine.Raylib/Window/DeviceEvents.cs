using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Window;

/// <summary>
/// The mouse button and key events as the windowing layer reports them, in order and each with the pointer's
/// position at that moment. raylib itself only keeps each button's state at the end of the frame, so a click
/// shorter than a frame would be lost; these listeners sit in front of raylib's own (which still run).
/// </summary>
static unsafe class DeviceEvents
{
    const int Release = 0, Press = 1;

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;

    /// <summary>A button event: pressed or released, where (raylib's pixels, origin top-left).</summary>
    public readonly record struct Button(bool Pressed, Vector2 Position);

    public static readonly List<Button> Buttons = new();

    /// <summary>Key events by raylib key code.</summary>
    public static readonly List<(int Key, bool Pressed)> Keys = new();

    /// <summary>True once the listeners are in place; the devices are polled otherwise.</summary>
    public static bool Listening { get; private set; }

    /// <summary>Puts the listeners in front of raylib's, once the window is open.</summary>
    public static void Listen()
    {
        if (Listening) return;
        var found = NativeSymbols.Find("libraylib.so", "GetWindowHandle", "glfwSetMouseButtonCallback", "glfwSetKeyCallback");
        if (found is null) return;
        nint window = (nint)RL.GetWindowHandle();
        if (window == 0) return;
        var setMouse = (delegate* unmanaged[Cdecl]<nint, nint, nint>)found["glfwSetMouseButtonCallback"];
        var setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)found["glfwSetKeyCallback"];
        raylibMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setMouse(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)setKey(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        Listening = raylibMouseButton is not null && raylibKey is not null;
        if (!Listening)
        {
            // Put back what was there rather than leave raylib deaf.
            setMouse(window, (nint)raylibMouseButton);
            setKey(window, (nint)raylibKey);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // The position raylib last heard of is the pointer's at this event: the windowing layer reports in order.
        if (button == 0 && action is Press or Release)
        {
            var p = RL.GetMousePosition();
            Buttons.Add(new Button(action == Press, new Vector2(p.X, p.Y)));
        }
        raylibMouseButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action is Press or Release) Keys.Add((key, action == Press));
        raylibKey(window, key, scancode, action, mods);
    }
}
