namespace Stonemark;

public readonly record struct OnManaChangeEventPayload(int currentCharge, bool isIncrease);
