namespace Trov.Playtest;

/// <summary>What the monkey did, how far it came and what went wrong.</summary>
public sealed class MonkeyReport
{
    private const ulong FingerprintPrime = 0x100000001B3;

    public double Seconds { get; set; }

    public int Launches { get; set; }

    public int Inputs { get; set; }

    public int FramesDrawn { get; set; }

    public int Offers { get; set; }

    public int Chests { get; set; }

    public int Victories { get; set; }

    public int Defeats { get; set; }

    public int RunsLeft { get; set; }

    /// <summary>Battles that the bag was too weak to win and the hero too tough to lose, and that were left by the settings.</summary>
    public int Stalemates { get; set; }

    public List<string> Errors { get; } = [];

    public List<string> Stalls { get; } = [];

    public string[] Failures => [.. Errors, .. Stalls];

    /// <summary>A digest of every update. Two plays with the same one went the same way.</summary>
    public ulong Fingerprint { get; private set; }

    public void Digest(params ReadOnlySpan<int> values)
    {
        foreach (int value in values)
        {
            Fingerprint = (Fingerprint ^ (uint)value) * FingerprintPrime + 1;
        }
    }
}
