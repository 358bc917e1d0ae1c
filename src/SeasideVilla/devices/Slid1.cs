using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>Slider 1 of the slider lock: right at position 2. It starts at position 1 whenever its view loads.</summary>
public class Slid1 : Behaviour
{
    public Slider slider1;
    public float level;

    public override void Start()
    {
        slider1 = GetComponent<Slider>();
        if (slider1 == null)
        {
            Debug.LogError($"{gameObject.Path}: Slid1 needs a slider on its own object");
            return;
        }
        level = slider1.value;
        slider1.value = 1;
    }

    public override void Update(float dt)
    {
        if (slider1 == null) return;
        var value = slider1.value;
        if (value == level) return;
        level = value;
        SliderPositions.Write(value, 2, v => Global.instance.slid1 = v);
    }

    public void MoveSlider() => SliderPositions.Click();
}
