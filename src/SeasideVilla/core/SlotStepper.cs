using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// Q and E (a gamepad's shoulder buttons) select the previous or next item in the bar, skipping empty slots and
/// going round; with nothing selected they start at the first or last item. Selecting goes through the slot's
/// own click, so the frame and the selection are the bar's; the selected item itself is never clicked again
/// (that would open its close-up).
/// </summary>
public class SlotStepper : Behaviour
{
    Item item;

    public override void Awake() => item = GetComponent<Item>();

    public void OnNext() => Step(+1);
    public void OnPrev() => Step(-1);

    void Step(int direction)
    {
        var g = Global.instance;
        if (item?.list == null || g == null) return;
        int n = g.positions.Length;
        int from = item.selected == -1 ? -1 : Array.IndexOf(g.positions, item.selected);
        if (from < 0) from = direction > 0 ? -1 : n;
        for (int k = 1; k <= n; k++)
        {
            int slot = ((from + direction * k) % n + n) % n;
            if (g.positions[slot] < 0) continue;
            if (g.positions[slot] == item.selected || item.list[slot] == null) return;
            item.OnClickIcon(item.list[slot]);
            return;
        }
    }
}
