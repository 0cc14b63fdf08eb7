using Microsoft.Extensions.Time.Testing;

namespace Trov.Services.Tests;

/// <summary>A calendar that the player can set back, as a device's clock can be.</summary>
internal sealed class DeviceClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    private TimeSpan _setBack;

    public void SetBack(TimeSpan span) => _setBack += span;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() - _setBack;
}
