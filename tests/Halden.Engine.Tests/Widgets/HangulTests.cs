namespace Halden.Engine.Tests;

public class HangulTests : WidgetTest
{
    // Each word is read aloud as a Korean player would: numbers by their last digit or place, Latin letters by name.
    [Theory]
    [InlineData("전함", "전함을")]
    [InlineData("순양함", "순양함을")]
    [InlineData("드론", "드론을")]
    [InlineData("패키지", "패키지를")]
    [InlineData("코스멘트 1", "코스멘트 1을")]          // 일
    [InlineData("2", "2를")]                        // 이
    [InlineData("금속 300", "금속 300을")]             // 삼백
    [InlineData("1,000", "1,000을")]                 // 천
    [InlineData("15", "15를")]                      // 십오
    [InlineData("120,000", "120,000을")]             // 십이만
    [InlineData("2,000,000,000,000", "2,000,000,000,000를")] // 이조
    [InlineData("0", "0을")]                        // 영
    [InlineData("1.5", "1.5를")]                    // 일점오
    [InlineData("Lv.3", "Lv.3을")]                  // 삼
    [InlineData("VIP", "VIP를")]                    // 피
    [InlineData("Halden", "Halden을")]              // 엔
    [InlineData("[FFC857]전함[-]", "[FFC857]전함[-]을")]
    [InlineData("\"코스멘트\"", "\"코스멘트\"를")]
    [InlineData("함포 과충전 (8시간)", "함포 과충전 (8시간)을")]   // the word before the note
    [InlineData("드론(2)", "드론(2)을")]
    public void TheObjectParticleFollowsTheValuesLastSound(string value, string filled) =>
        Assert.Equal(filled + " 구매", Hangul.FitParticles(value + "을(를) 구매"));

    [Theory]
    [InlineData("{0}이(가) 도착", "드론", "드론이 도착")]
    [InlineData("{0}가(이) 도착", "패키지", "패키지가 도착")]
    [InlineData("{0}은(는) 완료", "7", "7은 완료")]
    [InlineData("{0}는(은) 완료", "5", "5는 완료")]
    [InlineData("{0}과(와) 함께", "M", "M과 함께")]
    [InlineData("{0}와(과) 함께", "기지", "기지와 함께")]
    [InlineData("{0}를(을) 선택", "함", "함을 선택")]
    [InlineData("{0}(으)로 이동", "기지", "기지로 이동")]
    [InlineData("{0}(으)로 이동", "행성", "행성으로 이동")]
    [InlineData("{0}(으)로 이동", "8", "8로 이동")]            // 팔: ㄹ takes 로
    [InlineData("{0}(으)로 이동", "10", "10으로 이동")]         // 십
    [InlineData("{0}(으)로 이동", "하늘", "하늘로 이동")]
    public void EachPairKeepsTheFormThatSuitsTheWord(string text, string value, string filled) =>
        Assert.Equal(filled, Hangul.FitParticles(text.Replace("{0}", value)));

    // Where nothing says how the word before ends, both forms stay, as they were written.
    [Theory]
    [InlineData("{0}을(를) 구매")]
    [InlineData("(으)로 이동")]
    [InlineData("★을(를) 받음")]
    [InlineData("Buy (it) and (them)")]
    [InlineData("(8시간)을(를)")]
    public void APairAfterNoWordStays(string text) => Assert.Equal(text, Hangul.FitParticles(text));

    [Fact]
    public void TranslationsFitTheParticlesAfterTheirFilledPlaceholders()
    {
        Localisation.Lookup = term => term == "sold" ? "{NAME}을(를) 판매했습니다." : null;
        var label = Put(new Label()).Object.Add(new LocalisedLabel { Parameters = { new("NAME", "전함") }, Term = "sold" });
        Assert.Equal("전함을 판매했습니다.", label.Label.Text);
        label.SetParameter("NAME", "패키지");
        Assert.Equal("패키지를 판매했습니다.", label.Label.Text);
        // A value stands as it was written, forms and braces and all, such as a clan's name; the pair after it still fits.
        label.SetParameter("NAME", "하늘이(가){NAME}");
        Assert.Equal("하늘이(가){NAME}을(를) 판매했습니다.", label.Label.Text);
        label.SetParameter("NAME", "하늘이(가)");
        Assert.Equal("하늘이(가)를 판매했습니다.", label.Label.Text);
    }
}
