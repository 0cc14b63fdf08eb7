/*
 * Each test writes its JSON to a temporary file and reads it back through App.Assets while _host
 * is alive, so interpolation and the refusal of bad keys are both checked through the real loading
 * path.
 */
namespace Trov.Engine.Tests;

public sealed class CurveContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _file = Path.GetTempFileName();

    public void Dispose()
    {
        File.Delete(_file);
        _host.Dispose();
    }

    /// <summary>
    /// At 0.75, halfway from 0.5 to 1, the value is halfway from 4 to 2, hence 3.
    /// </summary>
    [Fact]
    public void A_curve_runs_straight_from_key_to_key() => Assert.Equal(3, Read("[[0, 0], [0.5, 4], [1, 2]]").Evaluate(0.75f));

    [Theory]
    [InlineData("[]")]
    [InlineData("[[1, 0], [0, 1]]")]
    [InlineData("[[0]]")]
    [InlineData("1")]
    public void A_curve_without_ordered_keys_is_a_content_mistake(string json) => Assert.Throws<ContentException>(() => Read(json));

    private Curve Read(string json)
    {
        File.WriteAllText(_file, json);
        return App.Assets.Read<Curve>(_file);
    }
}
