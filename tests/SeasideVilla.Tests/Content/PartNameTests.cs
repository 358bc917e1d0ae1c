using SeasideVilla.Tests.Engine;

namespace SeasideVilla.Tests.Content;

/// <summary>The shared parts are named with hyphens (floor-hatch-large); such names load, a name with its extension does not.</summary>
public class PartNameTests
{
    [Theory]
    [InlineData("pictures/parts/floor-hatch-large", true)]
    [InlineData("pictures/views/k4_10/handle-upright", true)]
    [InlineData("pictures/parts/floor-hatch-large.svg", false)]
    public void Picture_names_may_carry_hyphens_inside(string path, bool loads)
    {
        using var c = new TempContent()
            .File("pictures/parts/floor-hatch-large.svg", TempContent.Svg)
            .File("pictures/views/k4_10/handle-upright.svg", TempContent.Svg);
        var host = c.Host();
        Assert.Equal(loads, host.Runtime.Resources.LoadPicture(path) != null);
    }
}
