/// <summary>The first bonus of a kind is free: the flag flips once and the screen shows the free button instead of the paid one.</summary>
internal static class FreeOrPaid
{
    public static void Show(ref bool wasActivated, GameObject paidButton, GameObject freeButton)
    {
        bool free = !wasActivated;
        wasActivated = true;
        paidButton.SetActive(!free);
        freeButton.SetActive(free);
    }
}
