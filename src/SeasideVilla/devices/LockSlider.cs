using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// A slider of the slider lock: it starts at position 1 whenever its view loads, and each time the player
/// leaves it somewhere else it sets its flag to whether that is its right position.
/// </summary>
public abstract class LockSlider : Behaviour
{
    public float level;

    /// <summary>The field that holds this object's slider.</summary>
    protected abstract ref Slider Own { get; }
    /// <summary>The position at which this slider is right.</summary>
    protected abstract int Right { get; }
    /// <summary>Sets this slider's flag.</summary>
    protected abstract void SetFlag(bool right);

    public override void Start()
    {
        Own = GetComponent<Slider>();
        if (Own == null)
        {
            Debug.LogError($"{gameObject.Path}: {GetType().Name} needs a slider on its own object");
            return;
        }
        level = Own.value;
        Own.value = 1;
    }

    public override void Update(float dt)
    {
        if (Own == null) return;
        var value = Own.value;
        if (value == level) return;
        level = value;
        SliderPositions.Write(value, Right, SetFlag);
    }

    public void MoveSlider() => SliderPositions.Click();
}
