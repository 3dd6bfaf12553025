/*
 * Checks how the quality settings handle levels and single values. Out-of-range input is replaced
 * by a usable value when it is set, so the tests assign bad values and read the properties back.
 * Switching levels is checked against values set individually, and against the version number that
 * shows a change took place.
 */
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Tests.Rendering;

public class QualitySettingsTests
{
    [Fact]
    public void Six_named_levels_start_at_high()
    {
        var quality = new QualitySettings();

        Assert.Equal(["Very Low", "Low", "Medium", "High", "Very High", "Ultra"], quality.Names);
        Assert.Equal("High", quality.Current.Name);
    }

    // Whatever an options screen or a hand-edited store hands in, the engine holds a value it can use.
    [Theory]
    [InlineData(-2, 0)]
    [InlineData(4, 4)]
    [InlineData(17, 5)]
    public void Levels_are_brought_into_the_list(int asked, int level)
    {
        var quality = new QualitySettings();
        // There are six levels, indices 0 to 5, so -2 ends at 0 and 17 at 5.
        quality.SetQualityLevel(asked);
        Assert.Equal(level, quality.GetQualityLevel());
    }

    [Fact]
    public void Values_are_brought_into_range()
    {
        // Unsupported values do not all move the same way: 3 cascades fall to 2, while 5 samples
        // rise to 8. Non-finite floats get a fixed value, 0 for the distance and 1 for the bias,
        // since neither NaN nor infinity can be used further on.
        var quality = new QualitySettings
        {
            ShadowDistance = float.NaN,
            ShadowCascades = 3,
            MasterTextureLimit = 9,
            LodBias = float.PositiveInfinity,
            AntiAliasing = 5,
            VSyncCount = -1,
            SkinWeights = (SkinWeights)3,
        };

        Assert.Equal(0f, quality.ShadowDistance);
        Assert.Equal(2, quality.ShadowCascades);
        Assert.Equal(3, quality.MasterTextureLimit);
        Assert.Equal(1f, quality.LodBias);
        Assert.Equal(8, quality.AntiAliasing);
        Assert.Equal(0, quality.VSyncCount);
        Assert.Equal(SkinWeights.TwoBones, quality.SkinWeights);
    }

    // A level sets only its own presets: a shadow distance or LOD bias chosen before it survives the switch.
    [Fact]
    public void A_level_change_keeps_the_settings_set_one_by_one_and_shadow_maps_need_both()
    {
        var quality = new QualitySettings { ShadowDistance = 50f, LodBias = 2f };
        var version = quality.Version;

        // Level 0 rules out shadow maps even at a distance of 50. Level 3 allows them, but only
        // while the distance is above zero.
        quality.SetQualityLevel(0);
        Assert.Equal(50f, quality.ShadowDistance);
        Assert.Equal(2f, quality.LodBias);
        Assert.False(quality.UsesShadowMap);
        Assert.NotEqual(version, quality.Version);

        quality.SetQualityLevel(3);
        Assert.True(quality.UsesShadowMap);
        quality.ShadowDistance = 0f;
        Assert.False(quality.UsesShadowMap);
    }
}
