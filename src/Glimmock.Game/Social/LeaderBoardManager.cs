/*
 * Keeps the highest score in the stored preferences. SendRankOf takes a score no lower than the
 * last one it accepted, marks it pending and calls ProcessPushingRank, which writes it only if it
 * beats the stored one and then clears the mark.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Social;

/// <summary>The players' ranking: it keeps the best score pushed; it reads no tops.</summary>
public class LeaderBoardManager : Behaviour
{
    public const string STORAGE_SCORE = "storage_score";

    public static LeaderBoardManager? Instance;

    private int _rankToPush = -1;
    private bool _isLocalSave;

    public int rankToPush
    {
        get => _rankToPush;
        set => _rankToPush = value;
    }

    public bool isLocalSave
    {
        get => _isLocalSave;
        set => _isLocalSave = value;
    }

    protected override void Awake() => Instance = this;

    /// <summary>Offers a best distance as the score to keep.</summary>
    public void SendRankOf(int score)
    {
        // The pending score starts at -1 in each new object, so a first offer of 30 passes here
        // even with 50 stored; the comparison in ProcessPushingRank then leaves the 50 alone.
        if (score < _rankToPush)
            return;
        _rankToPush = score;
        _isLocalSave = true;
        ProcessPushingRank(false);
    }

    public void ProcessPushingRank(bool asyncPush)
    {
        if (!_isLocalSave)
            return;
        if (GetStorageScore() < _rankToPush)
            SetStorageScore(_rankToPush);
        _isLocalSave = false;
    }

    public int GetStorageScore() => SPlayerPrefs.GetInt(STORAGE_SCORE, 0);

    public void SetStorageScore(int score)
    {
        SPlayerPrefs.SetInt(STORAGE_SCORE, score, true);
        SPlayerPrefs.Save();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
