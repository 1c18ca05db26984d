using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quarrow.Desktop;

/// <summary>
/// Ctrl+C in a terminal, or a polite kill, closes the window the way its close button does: the game
/// gets its quit event and saves, instead of the runtime ending the process mid-frame.
/// </summary>
public sealed unsafe class CloseOnSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    public CloseOnSignal()
    {
        registrations = OperatingSystem.IsWindows()
            ? []
            : [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close), PosixSignalRegistration.Create(PosixSignal.SIGINT, Close)];
    }

    private static void Close(PosixSignalContext context)
    {
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
