using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>Slider 3 of the slider lock: right at position 3. It starts at position 1 whenever its view loads.</summary>
public class Slid3 : Behaviour
{
    public Slider slider3;
    public float level;

    public override void Start()
    {
        slider3 = GetComponent<Slider>();
        if (slider3 == null)
        {
            Debug.LogError($"{gameObject.Path}: Slid3 needs a slider on its own object");
            return;
        }
        level = slider3.value;
        slider3.value = 1;
    }

    public override void Update(float dt)
    {
        if (slider3 == null) return;
        var value = slider3.value;
        if (value == level) return;
        level = value;
        SliderPositions.Write(value, 3, v => Global.instance.slid3 = v);
    }

    public void MoveSlider() => SliderPositions.Click();
}
