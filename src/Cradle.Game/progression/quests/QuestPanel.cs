using Cradle.Engine;

namespace _CLIENT.Scripts.Quests;

// Minimal for now: the quest panel comes with the quests work.
/// <summary>The HUD's quest panel.</summary>
public class QuestPanel : Component
{
    public virtual void UpdateView() { }
    public virtual void CompleteQuest() { }
}
