namespace _CLIENT.Scripts.Config;

/// <summary>Quests appear once girl number N (from 1) of the current level is unlocked.</summary>
public sealed class QuestsConfig
{
    public int girlNumberForQuestsUnlock;
}
