using BenchmarkDotNet.Attributes;
using SeasideVilla.Engine;

namespace SeasideVilla.Bench;

/// <summary>
/// The slider lock reads its sliders every frame: an idle slider should cost one read and one comparison
/// and allocate nothing; a moved one writes its flag once.
/// </summary>
[MemoryDiagnoser]
public class SliderLockBenchmarks
{
    Slider slider;
    Slid1 lockSlider;

    [GlobalSetup]
    public void Setup()
    {
        Global.instance = new Global();
        var o = new GameObject("slider1");
        slider = o.AddComponent<Slider>();
        slider.minValue = 1;
        slider.maxValue = 3;
        slider.wholeNumbers = true;
        lockSlider = o.AddComponent<Slid1>();
        lockSlider.Start();
    }

    [Benchmark(Description = "idle slider, one frame")]
    public void Idle() => lockSlider.Update(1f / 60f);

    [Benchmark(Description = "slider moved, one frame")]
    public void Moved()
    {
        slider.SetValueWithoutNotify(slider.value == 1 ? 2 : 1);
        lockSlider.Update(1f / 60f);
    }
}
