/*
 * TutorialModel.SaveData turns Doing into Done before it stores the record.
 */
namespace CandyTide.Core;

public enum STATE_TUT
{
    Locked = 0,
    Doing = 1,
    Done = 2,
}
