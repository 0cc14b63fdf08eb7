namespace Trov.Services.Tests;

/// <summary>A manager on the services root that becomes ready when a test says so.</summary>
internal abstract class FakeManager : Component, IManager
{
    private bool _isReady;

    public event ManagerInitialization? Initialized;

    public Action? OnInitialize { get; set; }

    public void Initialize() => OnInitialize?.Invoke();

    public void Dispose() => throw new NotSupportedException();

    public bool IsInitalized() => _isReady;

    public void BecomeReady()
    {
        _isReady = true;
        Initialized?.Invoke();
    }
}
