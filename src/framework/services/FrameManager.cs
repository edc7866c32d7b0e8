namespace CFramework;

/// <summary>Measures the frames a second, once a second of game time.</summary>
public sealed class FrameManager : SingleObject<FrameManager>
{
    private const int _cacultInterval = 1;

    private int _nowFrameRate;
    private int _lastFrameCount;
    private float _nowTime;

    /// <summary>The last measurement; 0 during the first second.</summary>
    public int nowFrameRate => _nowFrameRate;

    /// <summary>Does nothing; calling it makes the meter.</summary>
    public void Init()
    {
    }

    protected override void OnUpdate()
    {
        _nowTime += Time.Delta;
        if (_nowTime < _cacultInterval)
            return;

        _nowTime = 0;
        _nowFrameRate = (Time.FrameCount - _lastFrameCount) / _cacultInterval;
        _lastFrameCount = Time.FrameCount;
    }
}
