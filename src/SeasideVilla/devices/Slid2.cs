using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>Slider 2 of the slider lock: right at position 1. It starts at position 1 whenever its view loads.</summary>
public class Slid2 : Behaviour
{
    public Slider slider2;
    public float level;

    public override void Start()
    {
        slider2 = GetComponent<Slider>();
        if (slider2 == null)
        {
            Debug.LogError($"{gameObject.Path}: Slid2 needs a slider on its own object");
            return;
        }
        level = slider2.value;
        slider2.value = 1;
    }

    public override void Update(float dt)
    {
        if (slider2 == null) return;
        var value = slider2.value;
        if (value == level) return;
        level = value;
        SliderPositions.Write(value, 1, v => Global.instance.slid2 = v);
    }

    public void MoveSlider() => SliderPositions.Click();
}
