using System;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Counts mouse button presses straight from the X server (XInput2 raw events on its own connection). Raylib
/// only keeps each button's latest state, so a press and release that arrive between two frames (a touchpad
/// tap, a synthetic click) leave no trace there; the count shows them. Without X or XInput2 it counts nothing.
/// </summary>
internal sealed class XRawButtons : IDisposable
{
    const int GenericEvent = 35, XIRawButtonPress = 15, XIAllMasterDevices = 1;
    const int EventSize = 192;

    IntPtr display;
    int opcode;
    readonly IntPtr buffer = Marshal.AllocHGlobal(EventSize);

    /// <summary>Presses per X button (1 left, 2 middle, 3 right) since the last <see cref="Take"/>.</summary>
    readonly int[] presses = new int[10];

    public XRawButtons()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try { Open(); }
        catch (DllNotFoundException) { Close(); }
        catch (EntryPointNotFoundException) { Close(); }
    }

    public bool Active => display != IntPtr.Zero;

    void Open()
    {
        display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return;
        if (!XQueryExtension(display, "XInputExtension", out opcode, out _, out _)) { Close(); return; }
        int major = 2, minor = 0;
        if (XIQueryVersion(display, ref major, ref minor) != 0) { Close(); return; }
        var mask = new byte[4];
        mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
        try
        {
            var em = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = mask.Length, mask = handle.AddrOfPinnedObject() };
            XISelectEvents(display, XDefaultRootWindow(display), ref em, 1);
            XFlush(display);
        }
        finally { handle.Free(); }
    }

    /// <summary>Reads what the server sent; then answers and clears the presses of X button <paramref name="xButton"/> and the rest.</summary>
    public void Drain()
    {
        if (display == IntPtr.Zero) return;
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer, 0) != GenericEvent || Marshal.ReadInt32(buffer, 32) != opcode) continue;
            if (!XGetEventData(display, buffer)) continue;
            try
            {
                if (Marshal.ReadInt32(buffer, 36) == XIRawButtonPress)
                {
                    IntPtr data = Marshal.ReadIntPtr(buffer, 48);
                    int detail = Marshal.ReadInt32(data, 56);
                    if (detail > 0 && detail < presses.Length) presses[detail]++;
                }
            }
            finally { XFreeEventData(display, buffer); }
        }
    }

    public int Take(int xButton)
    {
        int n = presses[xButton];
        presses[xButton] = 0;
        return n;
    }

    void Close()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    public void Dispose()
    {
        Close();
        Marshal.FreeHGlobal(buffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int ev, out int err);
    [DllImport("libX11.so.6")] static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport("libX11.so.6")] static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport("libXi.so.6")] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
