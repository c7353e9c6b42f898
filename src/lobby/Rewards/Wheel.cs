namespace JyCommon;

/// <summary>The motion of the lucky wheel. Its rotation carries over from one spin to the next.</summary>
internal sealed class Wheel
{
    public const int Sectors = 8;

    private const float SectorDegrees = 360f / Sectors;
    private const float DegreesPerMs = 0.15f;
    private const float SpeedLostPerTick = 0.001f;

    private float _Sp;
    private float _AddSp;

    /// <summary>Degrees, clockwise.</summary>
    public float _Rotates { get; private set; }

    /// <summary>The sector under the pointer.</summary>
    public static int SectorAt(float degrees) => (int)MathF.Ceiling((degrees - SectorDegrees / 2) / SectorDegrees) % Sectors;

    public void Spin() => (_Sp, _AddSp) = (DegreesPerMs, 0);

    public void Brake() => _AddSp = SpeedLostPerTick;

    /// <summary>True on the one tick on which the wheel comes to rest.</summary>
    public bool Turn(int tick)
    {
        _Sp -= _AddSp;
        if (_Sp < 0)
        {
            (_Sp, _AddSp) = (0, 0);
            return true;
        }

        _Rotates += _Sp * tick;
        return false;
    }
}
