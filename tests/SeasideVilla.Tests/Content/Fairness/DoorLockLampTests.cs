namespace SeasideVilla.Tests.Content.Fairness;

/// <summary>
/// The terrace door's lock box tells the player whether the door is unlocked: the lamp beside the ten-key's
/// display stays dark through a wrong code, and is lit once either lock has opened the door.
/// </summary>
public sealed class DoorLockLampTests
{
    const string Lamp = "padLamp";

    [Fact]
    public void A_wrong_code_leaves_the_lamp_dark_and_the_right_one_opens_the_door_and_lights_it()
    {
        var stage = Stage.Real().Start().Set("po5").Show("vi3_2");
        Assert.False(stage.Host.Shown(stage.In(Lamp)));

        // the fan's digits in the order they were read off, not turned round: wrong
        stage.Clicks("key5", "key3", "key1", "key7", "checkKey").At("vi3_2");
        Assert.False(stage.Host.Shown(stage.In(Lamp)));
        Assert.False(stage.G.po2);

        stage.Clicks("key7", "key1", "key3", "key5", "checkKey").At("vi3_1").Heard(26).Flag("po2");
        stage.Click("back").At("vi3").Click("lockbox").At("vi3_2");
        Assert.True(stage.Host.Shown(stage.In(Lamp)), "the door is unlocked but the ten-key's lamp is dark");
    }

    [Fact]
    public void The_latch_lights_the_lamp_while_the_box_is_open()
    {
        var stage = Stage.Real().Start().Set("used1").Show("vi3_2");
        foreach (var (slider, notch) in new[] { ("slider1", 2f), ("slider3", 3f) })
        {
            Assert.True(stage.Host.Slide(stage.In(slider), notch));
            stage.Host.Frames(1);
        }
        stage.Click("sliderCheck").At("vi3_2").Flag("po2");
        stage.Advance(0.5);
        Assert.True(stage.Host.Shown(stage.In(Lamp)), "the latch opened the door but the ten-key's lamp is dark");
    }
}
