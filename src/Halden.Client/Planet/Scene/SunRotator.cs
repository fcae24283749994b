namespace Halden.Client;

/// <summary>Turns the sun step by step while it is switched on.</summary>
public sealed class SunRotator : Behaviour
{
    const float StepSeconds = 0.04f;

    public bool isAuto;
    public float rotateAngle = 1;

    public void switchAuto() => isAuto = !isAuto;
    public void rotate(float num) => rotateAngle += num;

    protected override void OnStart() => Every(0, StepSeconds, Turn);

    void Turn()
    {
        if (isAuto) Object.Rotate(new(0, rotateAngle, 0));
    }
}
