namespace Game;

/// <summary>The offline revenue popup's logic, which the timers hand the seconds away to.</summary>
public interface IOfflineRevenueHandler
{
    void InitOfflineRevenueHandler(float timeInSecond);
}
