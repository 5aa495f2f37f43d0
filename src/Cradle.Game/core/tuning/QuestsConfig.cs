namespace _CLIENT.Scripts.Config;

/// <summary>Quests appear once girl number N (from 1) of the current level is unlocked.</summary>
public sealed record QuestsConfig
{
    public int girlNumberForQuestsUnlock { get; init; }
}
