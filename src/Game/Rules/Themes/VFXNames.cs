namespace VeltraneLab;

/// <summary>The animated background effects a theme can carry.</summary>
public enum VFXNames
{
    None = 0,
    FloatingCircles = 1,
    Fog = 2,
    Rain = 3,
    Snow = 4,
    Sparkles = 5,
    BlowingLeaves = 6,
    SunRays = 7,
    FallingLeaves = 8,
    FireFlies = 9,
    LightTunnel = 10,
    ShootingStars = 11,
}
