using System.Runtime.InteropServices;

namespace Trov.Desktop;

/// <summary>Turns Ctrl+C, a termination request and a closed terminal into a wish to quit, so that nothing unsaved is lost.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _isRaised;

    public QuitSignals() => _registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, Raise));

    public bool IsRaised => _isRaised;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Raise(PosixSignalContext context)
    {
        context.Cancel = true;
        _isRaised = true;
    }
}
